/*
 * Checks that tracked events are written to files, posted to a collector and deleted once it
 * accepts them. A loopback server plays the collector: its answers can be changed in mid-test and
 * its requests read back. Start restarts the game on the same data, so files left by one start are
 * sent by the next. Files and posts do not keep pace with the frames, so tests wait for the number
 * of files, or of requests, to become right.
 */
using System.IO;
using System.Text.Json;

namespace Veloria.Tests.Game;

public sealed class UsageReportTests : PlayerDataTest
{
    private const string Endpoint = "/zq_user_action";

    private readonly LoopbackServer _collector = new();

    public UsageReportTests()
    {
        SettingsJson = $$"""{"reportCollector": "{{_collector.Url}}", "feedbackCollector": "{{_collector.Url}}/say"}""";
        _collector.Answers[Endpoint] = Answer.Ok([]);
    }

    private static string Folder => Path.Combine(App.DataFolder, "event");

    public override void Dispose()
    {
        // The base class is disposed of first and the server after it, even if the base throws, so
        // the game never outlives its collector.
        using (_collector)
            base.Dispose();
    }

    /// <summary>
    /// The folder itself must not appear, which shows that events are dropped at once and not
    /// stored for later.
    /// </summary>
    [Fact]
    public void Without_a_collector_nothing_is_kept()
    {
        SettingsJson = "{}";
        Start();
        AnalyticsSender.Track("home", "shop", "open", "");
        Pass(30);
        Assert.False(Directory.Exists(Folder));
    }

    [Fact]
    public void Events_outlast_a_restart_and_a_refusal_and_go_oldest_first_in_tens()
    {
        Start();
        for (var number = 0; number < 12; number++)
        {
            AnalyticsSender.Track("home", "shop", "open", $"{number}", " x", "y");
            // A frame between events sets them apart in time, which gives "oldest first" a
            // meaning.
            Step();
        }
        WaitUntil(() => Count(".todo") == 12);

        _collector.Answers[Endpoint] = new Answer(500, []);
        Start();
        Pass(3);
        WaitUntil(() => _collector.Requests.Count == 10 && Count(".todo") == 12);

        _collector.Requests.Clear();
        _collector.Answers[Endpoint] = Answer.Ok([]);
        Pass(20);
        WaitUntil(() => Count("") == 2);
        var sent = _collector.Requests.Select(request => JsonElement.Parse(request.Body)).ToList();
        // The first ten events go before the last two. They are sorted here because the posts of
        // one batch may arrive in any order.
        Assert.Equal(Enumerable.Range(0, 10), sent.Select(body => int.Parse($"{body.GetProperty("value")}")).Order());
        Assert.Equal(16, sent[0].EnumerateObject().Count());
        Assert.Equal(("x y", Device.Id), ($"{sent[0].GetProperty("options")}", $"{sent[0].GetProperty("userId")}"));
        Pass(20);
        WaitUntil(() => Count("") == 0);
    }

    /// <summary>
    /// No frame passes between the events, so many share a time, and their file names must differ
    /// in something else.
    /// </summary>
    [Fact]
    public void Events_of_one_millisecond_never_overwrite_each_other()
    {
        Start();
        for (var number = 0; number < 200; number++)
            AnalyticsSender.Track("game", "run", "tick", "");
        WaitUntil(() => Count(".todo") == 200);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(30, 0)]
    public void An_interrupted_post_is_repeated_within_a_day_and_a_damaged_file_holds_nothing_up(int hours, int posts)
    {
        Start();
        AnalyticsSender.TrackLevel(3, 20);
        WaitUntil(() => Count(".todo") == 1);
        var file = Directory.GetFiles(Folder).Single();
        // This is the name of a file whose post was cut short. After 2 hours it is posted once
        // more; after 30 it goes unsent.
        File.Move(file, file + "u");
        File.WriteAllText(Path.Combine(Folder, "1_100.todo"), "garbage");

        Start(TimeSpan.FromHours(hours));
        Pass(3);
        WaitUntil(() => Count("") == 1);
        // The call TrackLevel(3, 20) appears in the body as "3020", which tells its post from
        // others.
        Assert.Equal(posts, _collector.Requests.Count(request => request.Body.Contains("\"3020\"")));
    }

    /// <summary>
    /// The message holds a number among its strings and lacks app_id and chanel, which are sent as
    /// 0. The uuid must reach the collector but no log entry.
    /// </summary>
    [Fact]
    public void Feedback_is_posted_as_far_as_it_can_be_read_and_stays_out_of_the_log()
    {
        Start();
        new SceneObject("Receiver").AddComponent<NativeMessageReceiver>()
            .SendFeedbackMessage("""{"model": "m", "sysversion": 9, "uuid": "secret", "version": "1"}""");
        WaitUntil(() => !_collector.Requests.IsEmpty);
        Assert.Equal(
            "app_id=0&chanel=0&type=feedback&model=m&sysversion=9&uuid=secret&version=1",
            _collector.Requests.Single().Body);
        Assert.DoesNotContain(Logged, entry => entry.ToString()!.Contains("secret"));
    }

    /// <summary>
    /// The first start stores the event and the second sends it. Checking that a request arrived
    /// keeps the test from passing merely because no answer ever came.
    /// </summary>
    [Fact]
    public void What_the_collector_answers_stays_out_of_the_log()
    {
        // A development build logs at every level.
        Restart(World.Options with { IsDevelopmentBuild = true });
        _collector.Answers[Endpoint] = Answer.Ok([.. "<html>\u0007 not for you"u8]);
        Start();
        AnalyticsSender.Track("home", "shop", "open", "");
        WaitUntil(() => Count(".todo") == 1);
        Start();
        Pass(20);
        WaitUntil(() => Count("") == 0);

        Assert.NotEmpty(_collector.Requests);
        Assert.DoesNotContain(Logged, entry => entry.ToString()!.Contains("not for you"));
    }

    /// <summary>
    /// The id "1000" is not accepted, so the device's id is used instead. "player-7" is, and must
    /// still be returned after a restart.
    /// </summary>
    [Fact]
    public void A_valid_game_centre_id_is_kept_once_seen()
    {
        Start();
        SignIn("1000");
        Assert.Equal(Device.Id, CommonUtil.GetUserId());
        SignIn("player-7");
        Assert.Equal("player-7", CommonUtil.GetUserId());
        Start();
        Assert.Equal("player-7", CommonUtil.GetUserId());

        static void SignIn(string id) =>
            OutsideServices.Instance.GameCenter = new GameCenterStandIn { LocalUser = new(id, IsAuthenticated: true) };
    }

    /// <summary>
    /// An empty suffix counts every file in the folder, whatever its stage.
    /// </summary>
    private static int Count(string suffix) => Directory.GetFiles(Folder, "*" + suffix).Length;

    /// <summary>
    /// Restarts the game as if it had been shut for the given time, by default none, and only then
    /// sets up the sender.
    /// </summary>
    private void Start(TimeSpan closedFor = default)
    {
        StartGame(closedFor);
        AnalyticsSender.Initialize();
    }
}
