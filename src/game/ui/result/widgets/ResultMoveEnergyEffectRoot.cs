using System.Runtime.CompilerServices;

namespace VL2;

/// <summary>Flies energy from the run's progress, diamonds and crowns to a target, more for a better run.</summary>
public sealed class ResultMoveEnergyEffectRoot : Component
{
    public const float PercentOneEffect = 0.3f, EffectInternalTime = 0.2f;
    public const float DiamoundDelayTime = 0.1f, CrownDelayTime = 0.2f;

    // A third of the track's hundred percent, kept whole: 100 × 0.3f rounds a hair above 30 and would drop
    // an effect at 60 and 90 percent.
    private const int PercentPerEffect = 30;

    private static WorldLocal<StrongBox<float>> allMoveTime;

    [Serialized] private ResultMoveEnergyEffect? getEnergyByProgress, getEnergyByDiamound, getEnergyByCrown;
    [Serialized] private ParticleEmitter? normalArrival, rareArrival;

    public bool isRare;

    private readonly EventSubscriptions _events = new();

    public static float GetAllEffectMoveTime() => allMoveTime.Value?.Value ?? 0;

    /// <summary>Starts the burst, and returns how many seconds it lasts.</summary>
    public float StartMove(bool rare)
    {
        isRare = rare;
        var run = InsideGameDataModule.Current;
        int diamonds = Tables.Row<Levels_levelTable>(GameDataModule.Instance.CurLevelId)?.Diamonds ?? 0;
        var (byProgress, byDiamonds, byCrowns) =
            EffectCounts(run.ProgressPercentage, run.GainedDiamonds, diamonds, run.GainedCrowns, ResultForm.maxCrownNum);
        getEnergyByProgress?.StartMove(byProgress, 0, EffectInternalTime, rare);
        getEnergyByDiamound?.StartMove(byDiamonds, DiamoundDelayTime, EffectInternalTime, rare);
        getEnergyByCrown?.StartMove(byCrowns, CrownDelayTime, EffectInternalTime, rare);
        return (allMoveTime.Value ??= new()).Value = Math.Max(
            LengthOf(byProgress, 0), Math.Max(LengthOf(byDiamonds, DiamoundDelayTime), LengthOf(byCrowns, CrownDelayTime)));
    }

    /// <summary>How many effects fly from the progress, the diamonds and the crowns, up to three each.</summary>
    public static (int Progress, int Diamonds, int Crowns) EffectCounts(
        int percent, int diamonds, int maxDiamonds, int crowns, int maxCrowns)
    {
        int progress = percent == 100 ? ResultMoveEnergyEffect.MaxEffectCount
            : percent < 1 ? 0 : percent / PercentPerEffect + 1;
        int byDiamonds = diamonds == maxDiamonds ? ResultMoveEnergyEffect.MaxEffectCount
            : diamonds < 1 ? 0 : (int)(diamonds / (maxDiamonds * PercentOneEffect)) + 1;
        // A crown short of all counts one less than a diamond would.
        int byCrowns = crowns == maxCrowns ? ResultMoveEnergyEffect.MaxEffectCount
            : crowns < 1 ? 0 : (int)(crowns / (maxCrowns * PercentOneEffect));
        return (Clamp(progress), Clamp(byDiamonds), Clamp(byCrowns));

        static int Clamp(int count) => Math.Clamp(count, 0, ResultMoveEnergyEffect.MaxEffectCount);
    }

    /// <summary>Seconds from the start until the last of <paramref name="count"/> effects arrives.</summary>
    public static float LengthOf(int count, float delay) => count < 1
        ? 0
        : ResultMoveEnergyEffect.EffectMoveTime * count - EffectInternalTime * (count - 1) + delay;

    protected override void OnCreate() => _events.Listen<EnergyEffectOneFinishedEventArgs>(_ =>
        (isRare ? rareArrival : normalArrival)?.Play());

    protected override void OnDestroy() => _events.Clear();
}

/// <summary>One line of energy effects, flown one after another from random start points to a target.</summary>
public sealed class ResultMoveEnergyEffect : Component
{
    public const float MaxDelay = 1, MinDelay = 0, MaxInternal = 0.2f, MinInternal = 0.2f;
    public const float EffectMoveTime = 0.5f;
    public const int MaxEffectCount = 3;

    public List<Transform> moveStarts = [];
    [Serialized] private SceneObject normalEffect = null!, rareEffect = null!;
    [Serialized] private Transform energyMoveTarget = null!;

    public float delayTime, internalTime;

    private readonly List<SceneObject> effects = [];

    public IReadOnlyList<SceneObject> Effects => effects;

    public void StartMove(int count, float delay, float interval, bool rare)
    {
        if (count == 0)
            return;
        (delayTime, internalTime) = (delay, interval);
        StopRoutines();
        DestroyEffects();
        for (int i = 0; i < count; i++)
        {
            var effect = (rare ? rareEffect : normalEffect).Instantiate(Transform);
            effect.SetActive(false);
            if (moveStarts.Count > 0)
                effect.Transform.Position = moveStarts[Rng.Range(0, moveStarts.Count)].Position;
            effects.Add(effect);
        }
        StartRoutine(Fly());
    }

    protected override void OnDestroy() => DestroyEffects();

    private IEnumerator Fly()
    {
        yield return Wait.Seconds(delayTime);
        foreach (var effect in effects)
        {
            effect.SetActive(true);
            effect.Transform.TweenPosition(energyMoveTarget.Position, EffectMoveTime).OnComplete(() =>
            {
                effect.SetActive(false);
                Mod.Event.Fire(this, EnergyEffectOneFinishedEventArgs.Make());
            });
            yield return Wait.Seconds(internalTime);
        }
    }

    private void DestroyEffects()
    {
        effects.ForEach(effect => effect.Destroy());
        effects.Clear();
    }
}
