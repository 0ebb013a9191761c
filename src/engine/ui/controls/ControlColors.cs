namespace Veloria.Engine;

/// <summary>What a control multiplies the colour of its target graphic by, in each of its states.</summary>
public struct ControlColors()
{
    public Color Normal = Color.White;
    public Color Highlighted = new(0.96f, 0.96f, 0.96f, 1);
    public Color Pressed = new(0.8f, 0.8f, 0.8f, 1);
    public Color Disabled = new(0.7f, 0.7f, 0.7f, 0.6f);
}
