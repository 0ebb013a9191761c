using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>The check that a name of a group or an asset was given at all.</summary>
internal static class Names
{
    public static bool GivenOrWarn([NotNullWhen(true)] string? name, string subject)
    {
        if (!string.IsNullOrEmpty(name))
            return true;
        Log.Warning($"{subject} name is invalid.");
        return false;
    }

    public static bool GivenOrError([NotNullWhen(true)] string? name, string subject)
    {
        if (!string.IsNullOrEmpty(name))
            return true;
        Log.Error($"{subject} name is invalid.");
        return false;
    }
}
