namespace VL2;

/// <summary>Which of its panels the built-in dialog shows.</summary>
public enum BuiltinDialogShowType { Info = 0, ProgreeBar = 1, Alert = 2 }

/// <summary>What the built-in dialog is to show. An alert has a button for each handler that is given.</summary>
public record struct BuiltinDialogParams
{
    public BuiltinDialogShowType ShowType;
    public bool PauseGame;
    public string? InfoMessage;

    public string? ProgreeMessage;

    /// <summary>From 0 to 1.</summary>
    public float Progress;

    public string? AlertMessage;
    public string? ConfirmText;
    public Action<object?>? OnClickConfirm;
    public string? CancelText;
    public Action<object?>? OnClickCancel;

    /// <summary>Handed to the handlers.</summary>
    public string? UserData;
}
