namespace Veloria.Tool;

/// <summary>A named state of a screen, and the script that brings a newly started game to it.</summary>
internal sealed record ScreenPose(string Name, Action<GameSession> Arrange)
{
    /// <summary>Seconds of play between the script and the picture, for icons to load and animations to end.</summary>
    public float SettleSeconds { get; init; } = 0.8f;

    /// <summary>The game runs in development mode, in which the debugger shows.</summary>
    public bool Development { get; init; }

    /// <summary>The poses of every <see cref="IScreenFamily"/> of this assembly.</summary>
    public static IReadOnlyList<ScreenPose> All { get; } =
    [
        .. typeof(ScreenPose).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IScreenFamily)))
            .OrderBy(type => type.Name)
            .SelectMany(type => ((IScreenFamily)Activator.CreateInstance(type)!).Poses()),
    ];

    public void Strike(GameSession game)
    {
        Arrange(game);
        game.RunFor(SettleSeconds);
    }
}

/// <summary>Lists the poses of some related screens. A class that implements this is found by itself.</summary>
internal interface IScreenFamily
{
    IEnumerable<ScreenPose> Poses();
}
