namespace VL2;

/// <summary>An announcement that a screen makes about itself.</summary>
public abstract class UIFormEvent<T> : EventArgs<T> where T : UIFormEvent<T>, new()
{
    public UIFormId UIFormId { get; set; }

    public static T Make(UIFormId uiFormId)
    {
        var args = Make();
        args.UIFormId = uiFormId;
        return args;
    }
}

/// <summary>A screen that others watch has opened.</summary>
public sealed class UIFormOpenEvent : UIFormEvent<UIFormOpenEvent>;

/// <summary>A screen that others watch has closed.</summary>
public sealed class UIFormCloseEvent : UIFormEvent<UIFormCloseEvent>;

/// <summary>A screen that can pop up has closed, which lets the next one show.</summary>
public sealed class UIPopUpFormCloseEvent : UIFormEvent<UIPopUpFormCloseEvent>;
