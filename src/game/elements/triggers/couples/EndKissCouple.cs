namespace VL2;

/// <summary>The couple's closing kiss at the finish.</summary>
public sealed class EndKissCouple : EndKissElement<RD_EndKissCouple__DATA>
{
    protected override string ModelName => "model";

    protected override int ObjType => ThiefEndEventArgs.eObjCouple;

    protected override void OnFoundModel() => Log.Info("====== EndKissCouple Initialize");

    protected override bool Answers(ThiefEndEventArgs ending)
    {
        if (!IsOwnKind(ending))
            return false;
        Log.Info("====== OnThiefEnd " + commonState);
        return commonState == CommonState.None;
    }
}

/// <summary>What a revive keeps of an <see cref="EndKissCouple"/>.</summary>
public sealed class RD_EndKissCouple__DATA : RD_EndKiss_DATA;
