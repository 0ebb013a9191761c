namespace VL2;

/// <summary>Keeps a soft shadow on the tile under the role, by which the player judges a landing.</summary>
public sealed class RoleShadow : Component
{
    /// <summary>Above the tile, clear of the signs that lie on it.</summary>
    private const float Clearance = 0.035f;

    /// <summary>The search starts this far above the feet, since a ray misses the volume that it starts in.</summary>
    private const float SearchLift = 0.4f;

    private const float SearchDepth = 12;

    /// <summary>Trigger boxes and awards that the search may pass through on its way down.</summary>
    private const int MaxVolumes = 4;

    /// <summary>How fast the shadow shrinks, for each unit of the role's height.</summary>
    private const float Shrinking = 0.2f;

    /// <summary>Any part of the figure: the shadow is hidden with it.</summary>
    [Serialized] private Renderer _body = null!;

    [Serialized] private Renderer _disc = null!;

    protected override void OnBeforeRender()
    {
        var feet = Transform.Parent!.Position;
        var ground = _body is { IsRunning: true } ? GroundUnder(feet) : null;
        _disc.Enabled = ground is not null;
        if (ground is not { } height)
            return;
        Transform.Position = feet.WithY(height + Clearance);
        Transform.LocalScale = new(1 / (1 + Shrinking * MathF.Max(feet.Y - height, 0)));
    }

    private static float? GroundUnder(Vector3 feet)
    {
        var from = feet + Vector3.Up * SearchLift;
        for (var i = 0; i < MaxVolumes && Contacts.Raycast(new(from, Vector3.Down), out var hit, SearchDepth); i++)
        {
            if (hit.Volume?.GetComponentInParents<BaseElement>() is BaseTile tile)
                return tile.RealPosY + tile.TileMagin;
            from = hit.Point + Vector3.Down * Clearance;
        }

        return null;
    }
}
