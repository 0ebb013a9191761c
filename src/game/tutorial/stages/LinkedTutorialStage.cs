using static VL2.TutorialStageId;

namespace VL2;

/// <summary>A stage whose end marks an id finished and starts the next stage.</summary>
public abstract class LinkedTutorialStage(int marks, int then) : BaseTutorialStage
{
    protected virtual int NextStageId => then;

    public override void End()
    {
        base.End();
        TutorialManager.Instance.SetTutorialStageFlag(marks);
        TutorialManager.Instance.SwitchStage(NextStageId);
    }
}

/// <summary>The level that teaches steering.</summary>
public sealed class TutorialLevelStage() : LinkedTutorialStage(STAGE_TUTORIAL_LEVEL, then: STAGE_HOME_MENU)
{
    public override void InitSteps() => TelvoUtils.Report_veloria2_games_gamefiller(scenes: 24, action: 0);

    public override void End()
    {
        TelvoUtils.Report_veloria2_games_gamefiller(scenes: 3, action: 10000);
        base.End();
    }
}

/// <summary>From the first visit home to the first level's result.</summary>
public sealed class HomeMenuStage() : LinkedTutorialStage(STAGE_HOME_MENU, then: STAGE_INSTRUMENT_CALL);

/// <summary>The first instrument appears.</summary>
public sealed class InstrumentCallStage() : LinkedTutorialStage(STAGE_INSTRUMENT_CALL, then: STAGE_UPGRADE);

/// <summary>The first upgrade.</summary>
public sealed class UpgradeStage() : LinkedTutorialStage(STAGE_UPGRADE, then: STAGE_TAPTAP);

/// <summary>The first tap on an instrument, which ends the forced guidance.</summary>
public sealed class TaptapStage() : LinkedTutorialStage(STAGE_TAPTAP, then: STAGE_NEXT_LEVEL);

/// <summary>The hint to move on to the next series.</summary>
public sealed class NextLevelStage() : LinkedTutorialStage(STAGE_NEXT_LEVEL, then: STAGE_NONE);

/// <summary>Retired: the first level.</summary>
public sealed class FirstLevelStage() : LinkedTutorialStage(STAGE_FIRST_LEVEL, then: STAGE_FIRST_LEVEL_BUFF)
{
    protected override int NextStageId =>
        TutorialManager.Instance.IsTutorialStageFinish(base.NextStageId) ? STAGE_NEXT_LEVEL : base.NextStageId;
}

/// <summary>Retired: the second level.</summary>
public sealed class SecondLevelStage() : LinkedTutorialStage(STAGE_FIRST_LEVEL, then: STAGE_FIRST_LEVEL_BUFF);

/// <summary>Retired: the second level's buffs.</summary>
public sealed class SecondLevelBuffStage() : LinkedTutorialStage(STAGE_FIRST_LEVEL_BUFF, then: STAGE_NEXT_LEVEL);

/// <summary>Retired: the guide line.</summary>
public sealed class SecondLevelGuidLineStage() : LinkedTutorialStage(STAGE_SECOND_LEVEL_GUIDLINE, then: STAGE_NONE);

/// <summary>Retired: the buff screen.</summary>
public sealed class BufferStage() : LinkedTutorialStage(STAGE_BUFFER, then: STAGE_NONE);

/// <summary>Retired: the harder versions of a level.</summary>
public sealed class DifficultyLevelStage() : LinkedTutorialStage(STAGE_LEVEL_DIFFICULT, then: STAGE_NONE);
