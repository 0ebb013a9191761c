namespace Foundation;

/// <summary>
/// Every limit on an answer from a server, by kind: the most bytes that it may hold, and the real time in which the
/// whole of it must come. A web call is made with one of these; docs/architecture.md lists them.
/// </summary>
public static class AnswerLimits
{
    /// <summary>A list of every bundle of a game runs to tens of kilobytes; more is something else.</summary>
    public const int MostVersionListBytes = 16 << 20;

    /// <summary>
    /// The most entries of a list: bundles, their levels, assets and dependencies in all. Ours has about a thousand;
    /// this many are still read and checked in a fraction of a second, and a list of more is refused.
    /// </summary>
    public const int MostListEntries = 1 << 18;

    /// <summary>The largest bundle that we ship is some 15 MB; one listed at more is refused unasked.</summary>
    public const int MostBundleBytes = 256 << 20;

    // A file of the content server has this long to begin, and then must come at least this fast: a slow mobile
    // network manages it, and a server that drips a byte at a time does not.
    private static readonly TimeSpan FirstByteTime = TimeSpan.FromSeconds(5);
    private const double LeastBytesPerSecond = 32 << 10;

    /// <summary>Real build information takes a few hundred bytes. It is asked six times: 12 s in all at most.</summary>
    public static AnswerLimit BuildInfo { get; } = new(64 << 10, TimeSpan.FromSeconds(2));

    /// <summary>A list read from the device, which is read at once and has no time of its own.</summary>
    public static AnswerLimit StoredList { get; } = AnswerLimit.ForFiles(MostVersionListBytes);

    /// <summary>The game server's largest reply, the whole of a player's records, runs to tens of kilobytes.</summary>
    public static AnswerLimit GameServerReply { get; } = new(4 << 20, TimeSpan.FromSeconds(20));

    /// <summary>The usage collector's reply is a word of receipt, and a report is not worth waiting for.</summary>
    public static AnswerLimit ReportReply { get; } = new(64 << 10, TimeSpan.FromSeconds(3));

    /// <summary>The feedback collector's reply goes unread; the player's message is worth a longer wait.</summary>
    public static AnswerLimit FeedbackReply { get; } = new(64 << 10, TimeSpan.FromSeconds(10));

    /// <param name="announced">The bytes that the build information gives for the list, at most
    /// <see cref="MostVersionListBytes"/>.</param>
    public static AnswerLimit VersionList(int announced) => ContentFile(announced);

    /// <param name="listed">The bytes that the version list gives for the bundle, at most
    /// <see cref="MostBundleBytes"/>.</param>
    public static AnswerLimit Bundle(int listed) => ContentFile(listed);

    private static AnswerLimit ContentFile(int length) => new(Math.Max(0, length), FirstByteTime, LeastBytesPerSecond);
}
