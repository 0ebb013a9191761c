using VL2;

namespace Veloria.Tool;

/// <summary>What a level must keep to if it is to be played through.</summary>
internal static class LevelRules
{
    /// <summary>The game counts a collection as complete at these numbers.</summary>
    private const int Diamonds = 10, Crowns = 3;

    public static void CheckAwards(LevelStage stage, Place place, Problems problems)
    {
        if ((stage.Diamonds, stage.Crowns) != (Diamonds, Crowns))
        {
            problems.Add(
                place, $"a level has {Diamonds} diamonds and {Crowns} crowns, not {stage.Diamonds} and {stage.Crowns}");
        }
    }

    /// <summary>A missed jump never ends by itself, so a trigger must lie under each gap of the route.</summary>
    public static void CheckGaps(LevelStage stage, LevelPlan plan, int finishRow, Problems problems)
    {
        Bounds[] floors = VolumesOf(stage, element => element is BaseTile);
        Bounds[] pits = VolumesOf(stage, element => element is DropDieTrigger or DropDieTriggerPro);
        LevelRoute route = plan.Route;
        for (int row = plan.StartRow; row < finishRow; row++)
        {
            var point = new Vector3(route.XAt(row + 0.5f), 0, row + 0.5f);
            if (!floors.Concat(pits).Any(bounds => bounds.Contains(point with { Y = bounds.Center.Y })))
                problems.Add(plan.PlaceOf(row), "the route crosses a gap here with no drop-die trigger under it");
        }
    }

    /// <summary>
    /// An effect shown by name is a child of the camera's effect root with its own emitter, for that is the one that
    /// the camera plays, and that it stops with all the others.
    /// </summary>
    public static void CheckCameraEffects(LevelStage stage, Transform? effectRoot, Problems problems)
    {
        foreach (var (element, piece) in stage.Placed)
        {
            if (element is not ChangeCameraEffectByNameTrigger trigger)
                continue;
            foreach (var shown in trigger.data.datas ?? [])
            {
                var effect = effectRoot?.Find(shown.name);
                if (effect?.Parent != effectRoot || effect?.GetComponent<ParticleEmitter>() is null)
                {
                    problems.Add(piece.Place, $"the camera's {CameraController.EffectRootNode} has no child " +
                        $"'{shown.name}' with particles of its own, so the effect of this name would never show");
                }
            }
        }
    }

    public static int FinishRow(LevelStage stage, Place place) =>
        stage.Placed.Select(it => it.Element).Where(element => element is HangingWinTile or GameWinTrigger)
            .Min(element => (int?)element.Position.Z)
        ?? throw place.Error("the level has no finish");

    private static Bounds[] VolumesOf(LevelStage stage, Func<BaseElement, bool> test) =>
    [
        .. stage.Placed.Select(it => it.Element).Where(test)
            .SelectMany(element => element.GetComponentsInChildren<BoxVolume>(includeInactive: true))
            .Select(volume => volume.Bounds),
    ];
}
