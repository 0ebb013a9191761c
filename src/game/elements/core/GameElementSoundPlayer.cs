namespace VL2;

/// <summary>Sits beside a clip player and lets its clip set off the element's sound.</summary>
public sealed class GameElementSoundPlayer : Component
{
    public const string PlaySoundFunctionName = nameof(PlaySound);

    public BaseElement? gameElement;

    /// <summary>Clips are shared, so one that has events already gets no second.</summary>
    public void RegistAudioEvent(Clip? clip, float time)
    {
        if (clip is not null && !clip.Events.Any())
            clip.AddEvent(time, PlaySoundFunctionName);
    }

    public void UnRegistAudioEvent(Clip? clip) => clip?.ClearEvents();

    public void PlaySound()
    {
        if (gameElement.Exists())
            gameElement.PlaySoundEffect();
        else
            Log.Error("Can't find the gameElement");
    }
}
