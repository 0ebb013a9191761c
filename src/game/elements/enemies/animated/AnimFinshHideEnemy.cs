namespace VL2;

/// <summary>An animated obstacle with parts that vanish when its clip is stopped.</summary>
public sealed class AnimFinshHideEnemy : AnimEnemy
{
    public List<SceneObject> HideList = [];

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        HideList.ForEach(static part => part.SetActive(true));
    }

    public override void OnTriggerStop()
    {
        base.OnTriggerStop();
        HideList.ForEach(static part => part.SetActive(false));
    }
}
