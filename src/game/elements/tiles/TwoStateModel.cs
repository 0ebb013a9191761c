namespace VL2;

/// <summary>The model of a pad or a trap, which has one look before it fires and another after.</summary>
public static class TwoStateModel
{
    /// <summary>Shows one of the two looks, finding them first unless the template has named both.</summary>
    public static void Show(Transform root, ref Transform? before, ref Transform? after, bool fired)
    {
        if (before is null || after is null)
            (before, after) = (root.Find("model/state1"), root.Find("model/state2"));
        before?.SceneObject.SetActive(!fired);
        after?.SceneObject.SetActive(fired);
    }
}
