using System.Globalization;

namespace Veloria.Engine;

/// <summary>A way into another state. With neither a condition nor an exit time it is taken as the clip ends.</summary>
public sealed class StateTransition
{
    public string To = "";

    /// <summary>Tests of parameters, all of which must hold: "Open", "!Locked", "Pace > 2", joined by commas.</summary>
    public string When = "";

    /// <summary>How much of the clip must have played first; 1 is all of it.</summary>
    public float ExitTime;

    /// <summary>Seconds over which the new state blends in.</summary>
    public float Fade;

    private Condition[]? _conditions;

    internal Condition[] Conditions => _conditions ??=
    [
        .. When.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(Condition.Parse),
    ];

    internal bool IsDue(float normalizedTime) =>
        MathF.Abs(normalizedTime) >= (ExitTime <= 0 && Conditions.Length == 0 ? 1 : ExitTime);

    /// <summary>A parameter compared with a number; flags count as 0 and 1.</summary>
    internal readonly record struct Condition(string Parameter, bool Above, float Threshold)
    {
        private const float BetweenFlags = 0.5f;

        public static Condition Parse(string text)
        {
            int sign = text.IndexOfAny(['<', '>']);
            if (sign < 0)
                return new(text.TrimStart('!'), text[0] != '!', BetweenFlags);

            float threshold = float.Parse(text[(sign + 1)..], CultureInfo.InvariantCulture);
            return new(text[..sign].Trim(), text[sign] == '>', threshold);
        }

        public bool HoldsFor(float value) => Above ? value > Threshold : value < Threshold;
    }
}
