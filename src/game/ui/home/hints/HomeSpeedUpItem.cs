/*
 * Asks the player's data once a second how much of the speed-up is left, and sets the text, the
 * free mark and the animation from that one value.
 */
namespace VL2;

/// <summary>The button of the production speed-up, which counts down while one runs.</summary>
public sealed class HomeSpeedUpItem : Component
{
    public enum State { Idle = 0, SpeedUp = 1 }

    public Text speedUpText = null!;
    public SceneObject freeText = null!;
    public StateAnimator anim = null!;

    private State currentState;

    public void OnClick() => Mod.UI.OpenUIForm(UIFormId.InstrumentSpeedUpForm);

    protected override void OnCreate()
    {
        speedUpText.Content = "";
        freeText.SetActive(false);
    }

    protected override void OnStart() => CallRepeatedly(0, 1, UpdateSecond);

    private void UpdateSecond() => RefreshSpeedUpTime();

    private void RefreshSpeedUpTime()
    {
        var left = PlayerDataModule.Instance.ProductSpeedUpLeftTime();
        // Less than 1 left counts as idle, so the countdown ends in an empty text and not in a
        // zero.
        var state = left < 1 ? State.Idle : State.SpeedUp;
        // Triggers fire on a change only, or the animation would be triggered anew each second.
        // The field starts as Idle, so a first refresh without a speed-up fires none.
        if (state != currentState)
            anim.SetTrigger(state == State.Idle ? "idle" : "up");
        currentState = state;
        speedUpText.Content = state == State.Idle ? "" : GameTools.Instacne.CommonTimeFormat(left, colon: true);
        freeText.SetActive(state == State.Idle);
    }
}
