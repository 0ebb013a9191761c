/*
 * Holds one level's best results, its last run and the flags that compare the two. The constructor
 * reads the three bests through EncodeConfig; Set judges a new run against them, moves the old
 * best aside and writes back only what rose. The last run, the flags and the session best live in
 * memory alone, so they start afresh with each new object. The float properties are views that
 * convert to and from the integer ones.
 */
namespace VL2;

public sealed partial class ProgressManager
{
    /// <summary>
    /// Despite the name, this goes before the level id: level 12 keeps its progress under "P12".
    /// Changing a letter would cut players off from their stored bests.
    /// </summary>
    private const string progressPlayerPrefsSuffix = "P";
    private const string diamondsPlayerPrefsSuffix = "G";
    private const string crownsPlayerPrefsSuffix = "C";

    /// <summary>One level's stored bests and its last run. A "percent" is a fraction, a "percentage" is not.</summary>
    public sealed class Progress
    {
        private readonly int levelId;

        public Progress(int levelNumber)
        {
            levelId = levelNumber;
            ProgressPercentage = Load(progressPlayerPrefsSuffix);
            // Until a run is recorded, the last result equals the stored best, while the session
            // best stays at 0.
            ProgressPercentageLast = ProgressPercentageUpToLast = ProgressPercentage;
            Gems = GemsLast = Load(diamondsPlayerPrefsSuffix);
            Crowns = CrownsLast = Load(crownsPlayerPrefsSuffix);
            // Completion has no key of its own; it follows from the stored best.
            IsComplete = ProgressPercentage >= PlayerLocalLevelData.FullProgress;
        }

        /// <summary>
        /// Setting this changes memory only and leaves IsComplete as it is; Set is what writes to
        /// the store.
        /// </summary>
        public int ProgressPercentage { get; set; }
        public int ProgressPercentageLast { get; set; }

        /// <summary>The best before the last run.</summary>
        public int ProgressPercentageUpToLast { get; set; }

        /// <summary>The best since the game was launched.</summary>
        public int ProgressPercentageThisSession { get; set; }

        public float ProgressPercent
        {
            get => MathUtils.FromPercentageInt(ProgressPercentage);
            set => ProgressPercentage = PercentageOf(value);
        }

        public float ProgressPercentLast
        {
            get => MathUtils.FromPercentageInt(ProgressPercentageLast);
            set => ProgressPercentageLast = PercentageOf(value);
        }

        public float ProgressPercentUpToLast
        {
            get => MathUtils.FromPercentageInt(ProgressPercentageUpToLast);
            set => ProgressPercentageUpToLast = PercentageOf(value);
        }

        public float ProgressPercentThisSession
        {
            get => MathUtils.FromPercentageInt(ProgressPercentageThisSession);
            set => ProgressPercentageThisSession = PercentageOf(value);
        }

        public bool IsComplete { get; set; }
        public bool RecordWasJustBroken { get; set; }
        public bool WasJustCompleted { get; set; }
        public bool WasJustCompletedForFirstTime { get; set; }
        public bool WasJustReCompleted { get; set; }

        public int Gems { get; set; }
        public int GemsLast { get; set; }
        public int Crowns { get; set; }
        public int CrownsLast { get; set; }

        /// <summary>Records a run, and tells whether it went further than any before.</summary>
        public bool Set(int newProgress, int gemsCollected, int crownsCollected)
        {
            // The flags must be worked out before the bests and IsComplete are updated, or the run
            // would be compared with itself. With a best of 60, a run of 100 breaks the record and
            // completes for the first time; a second run of 100 breaks nothing and counts as
            // completed again.
            RecordWasJustBroken = newProgress > ProgressPercentage;
            WasJustCompleted = newProgress >= PlayerLocalLevelData.FullProgress;
            WasJustCompletedForFirstTime = WasJustCompleted && !IsComplete;
            WasJustReCompleted = WasJustCompleted && IsComplete;
            IsComplete |= WasJustCompleted;

            // Has to precede KeepBest below, which may raise the best.
            ProgressPercentageUpToLast = ProgressPercentage;
            ProgressPercentageThisSession = Math.Max(ProgressPercentageThisSession, newProgress);
            (ProgressPercentageLast, GemsLast, CrownsLast) = (newProgress, gemsCollected, crownsCollected);
            ProgressPercentage = KeepBest(progressPlayerPrefsSuffix, ProgressPercentage, newProgress);
            Gems = KeepBest(diamondsPlayerPrefsSuffix, Gems, gemsCollected);
            Crowns = KeepBest(crownsPlayerPrefsSuffix, Crowns, crownsCollected);
            return RecordWasJustBroken;
        }

        public override string ToString() => $"{levelId}: {ProgressPercentage}%";

        /// <summary>
        /// Rounding makes 0.996 into 100, where a bare cast would give 99.
        /// </summary>
        private static int PercentageOf(float fraction) => (int)MathF.Round(fraction * 100);

        private int Load(string prefix) => EncodeConfig.getInt(prefix + levelId);

        private int KeepBest(string prefix, int best, int latest)
        {
            // Progress, gems and crowns are judged separately, so a short run can still raise the
            // gems. An equal result causes no write.
            if (latest <= best)
                return best;
            EncodeConfig.setInt(prefix + levelId, latest);
            return latest;
        }
    }
}
