namespace VL2;

/// <summary>Sits beside a clip player and lets its clip set off the element's sound.</summary>
public sealed class GameElementSoundPlayer : Component
{
    public const string PlaySoundFunctionName = nameof(PlaySound);

    public BaseElement? gameElement;

    /// <summary>
    /// The sound player beside a clip player, made when the element has a sound to play; one already there is kept
    /// as it is, since clips are shared and its event is set.
    /// </summary>
    public static GameElementSoundPlayer? Relay(BaseElement element, ClipPlayer player, string clipName, float time)
    {
        if (!element.audioSource.Exists())
            return null;
        if (player.TryGetComponent(out GameElementSoundPlayer? existing))
            return existing;
        var relay = player.SceneObject.AddComponent<GameElementSoundPlayer>();
        relay.gameElement = element;
        relay.RegistAudioEvent(player.GetClip(clipName), time);
        return relay;
    }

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
