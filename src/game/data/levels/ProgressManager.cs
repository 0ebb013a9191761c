/*
 * Caches one Progress object for each level id and answers questions about that level's bests and
 * last run. SetProgressFor records a run, and the queries read it back; both go through Of, which
 * fills in the current level for a missing id and creates the entry on first use. A level that was
 * not played since launch can thus be asked about, and answers from its stored bests. The flags of
 * a run stay as they are until the next run of the same level is recorded.
 */
namespace VL2;

/// <summary>Remembers how the last run of each level compares with the best, for the result screens.</summary>
/// <remarks>A query without a level id answers for <see cref="CurrentLevelId"/>.</remarks>
public sealed partial class ProgressManager : Singleton<ProgressManager>
{
    private readonly Dictionary<int, Progress> progress = [];

    /// <summary>
    /// This is 0 until it is set, so queries without an id would then ask about level 0.
    /// </summary>
    public int CurrentLevelId { get; set; }

    /// <summary>Records the result of a run.</summary>
    public void SetProgressFor(int levelId, int scorePercentage, int diamondsCollected, int crownsCollected) =>
        Of(levelId).Set(scorePercentage, diamondsCollected, crownsCollected);

    public void TryInitialize(int levelId)
    {
        // An existing entry must be kept: a new one would reload the bests but lose the last run,
        // its flags and the session best.
        if (!progress.ContainsKey(levelId))
            progress[levelId] = new Progress(levelId);
    }

    /// <summary>
    /// Capped at 100, unlike the float variant below, which returns the best as it stands.
    /// </summary>
    public int GetHighestProgress(int? levelId = null) =>
        Math.Min(Of(levelId).ProgressPercentage, PlayerLocalLevelData.FullProgress);

    public float GetHighestProgressFloat(int? levelId = null) => Of(levelId).ProgressPercent;
    public int GetLastProgress(int? levelId = null) => Of(levelId).ProgressPercentageLast;
    public float GetLastProgressFloat(int? levelId = null) => Of(levelId).ProgressPercentLast;
    public int GetProgressUpToLast(int? levelId = null) => Of(levelId).ProgressPercentageUpToLast;
    public float GetProgressFloatUpToLast(int? levelId = null) => Of(levelId).ProgressPercentUpToLast;
    public int GetProgressThisSession(int? levelId = null) => Of(levelId).ProgressPercentageThisSession;
    public float GetProgressFloatThisSession(int? levelId = null) => Of(levelId).ProgressPercentThisSession;

    public int GetMaxDiamondNum(int levelId) => Of(levelId).Gems;
    public int GetLastDiamondNum(int levelId) => Of(levelId).GemsLast;
    public int GetMaxCrowndNum(int levelId) => Of(levelId).Crowns;
    public int GetLastCrownNum(int levelId) => Of(levelId).CrownsLast;

    public bool IsComplete(int? levelId = null) => Of(levelId).IsComplete;
    /// <summary>
    /// True for a first win and for a repeated one; the next two queries tell these apart.
    /// </summary>
    public bool WasJustCompleted(int? levelId = null) => Of(levelId).WasJustCompleted;
    public bool WasJustCompletedForFirstTime(int? levelId = null) => Of(levelId).WasJustCompletedForFirstTime;
    public bool WasJustReCompleted(int? levelId = null) => Of(levelId).WasJustReCompleted;
    public bool HighscoreWasJustBeaten(int? levelId = null) => Of(levelId).RecordWasJustBroken;

    public bool HighscoreWasJustBeaten(out bool wasJustCompleted) =>
        HighscoreWasJustBeaten(CurrentLevelId, out wasJustCompleted);

    public bool HighscoreWasJustBeaten(out bool wasJustCompleted, out bool wasJustReCompleted) =>
        HighscoreWasJustBeaten(CurrentLevelId, out wasJustCompleted, out wasJustReCompleted);

    /// <summary>
    /// Here wasJustCompleted means the first completion only, so it is narrower than the method
    /// WasJustCompleted. After a second run of 100 the result and wasJustCompleted are both false,
    /// and only wasJustReCompleted is true.
    /// </summary>
    public bool HighscoreWasJustBeaten(int levelId, out bool wasJustCompleted) =>
        HighscoreWasJustBeaten(levelId, out wasJustCompleted, out _);

    /// <summary>Also tells whether the run completed the level for the first time, or once more.</summary>
    public bool HighscoreWasJustBeaten(int levelId, out bool wasJustCompleted, out bool wasJustReCompleted)
    {
        var level = Of(levelId);
        (wasJustCompleted, wasJustReCompleted) = (level.WasJustCompletedForFirstTime, level.WasJustReCompleted);
        return level.RecordWasJustBroken;
    }

    private Progress Of(int? levelId)
    {
        // Only null falls back to the current level; 0 is taken as an id.
        int id = levelId ?? CurrentLevelId;
        TryInitialize(id);
        return progress[id];
    }
}
