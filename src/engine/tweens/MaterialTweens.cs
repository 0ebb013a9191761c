namespace Veloria.Engine;

/// <summary>Tweens of a material's named properties; the material is their target.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        public Tween TweenFloat(string name, float to, float duration) =>
            Tween.Of(material, () => material.GetFloat(name), value => material.SetFloat(name, value), to, duration);

        public Tween TweenColor(string name, Color to, float duration) =>
            Tween.Of(material, () => material.GetColor(name), value => material.SetColor(name, value), to, duration);
    }
}
