namespace VL2;

/// <summary>Lets the clips of its object play the sounds of its children, unless sound is turned off.</summary>
public sealed class SoundCues : Component
{
    public void Cue(string childName)
    {
        if (PlayerDataModule.Instance.IsSoundPlayOn())
            Transform.Require(childName).GetComponent<SoundSource>()?.Play();
    }
}
