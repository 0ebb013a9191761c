namespace VL2;

public sealed partial class GameTools
{
    private const float ReferenceAspect = 9f / 16;

    /// <summary>How much a screen narrower than 9:16 shrinks the interface.</summary>
    public float UIScale() => MathF.Min(1, Screen.Aspect / ReferenceAspect);

    /// <summary>The position moved just inside the screen, if it lies on its edge or beyond.</summary>
    public Vector3 GetValidScreenPos(Vector3 inputPos)
    {
        return new(Inside(inputPos.X, Screen.Width), Inside(inputPos.Y, Screen.Height), inputPos.Z);

        static float Inside(float value, int size) => value <= 0 ? 0.001f : value >= size ? size - 1 : value;
    }
}
