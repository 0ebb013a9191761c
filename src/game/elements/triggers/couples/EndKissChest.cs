namespace VL2;

/// <summary>The treasure chest's closing clip at the finish.</summary>
public sealed class EndKissChest : EndKissElement<RD_EndKissChest__DATA>
{
    protected override string ModelName => "ThiefEndChest";

    protected override int ObjType => ThiefEndEventArgs.eObjChest;

    protected override bool Answers(ThiefEndEventArgs ending) => commonState == CommonState.None && IsOwnKind(ending);
}

/// <summary>What a revive keeps of an <see cref="EndKissChest"/>.</summary>
public sealed class RD_EndKissChest__DATA : RD_EndKiss_DATA;
