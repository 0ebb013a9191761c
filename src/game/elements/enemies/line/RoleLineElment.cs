/*
 * Ties one line's material to the fade events for as long as the line exists. InitLine hides the
 * line and subscribes, each event then starts or replaces the fade, UpdateLine moves it on, and
 * DestroyLine unsubscribes. Without a line, _fade is null and these calls have no effect.
 */
namespace VL2;

/// <summary>The line that a role may carry, shown only where a <see cref="RoleLineTrigger"/> asks for it.</summary>
public sealed class RoleLineElment : IElementRebirth
{
    public const string DefaultColorParam = LineFade.ColorName;

    private LineFade? _fade;

    public bool IfHaveLine => _fade is not null;

    public bool IfRebirthRecord => false;

    public void InitLine(Transform? line)
    {
        // The old line goes first, so that the handler is not subscribed twice when a line is
        // replaced.
        DestroyLine();
        if (line?.GetComponent<MeshRenderer>()?.SharedMaterial is not { } material)
            return;
        _fade = new(material);
        _fade.End();
        Mod.Event.Subscribe(TempLineAlphaEventArgs.EventId, OnAlphaChange);
    }

    public void UpdateLine() => _fade?.Update();

    public void ResetLine() => _fade?.End();

    public void DestroyLine()
    {
        // This must come before _fade is cleared, because IfHaveLine reads _fade.
        if (IfHaveLine)
            Mod.Event.Unsubscribe(TempLineAlphaEventArgs.EventId, OnAlphaChange);
        _fade = null;
    }

    /// <summary>
    /// Gives 0 without a line, but 1 for a line that has had no fade yet, since its length is still
    /// 0.
    /// </summary>
    public float GetPercentByPosZ(float z) => _fade?.PercentAt(z) ?? 0;

    public void SetMatAlpha(float alpha) => _fade?.SetAlpha(alpha);

    public object RebirthWriteData() => RecordJson.Write(new RD_RoleLineElment_DATA());

    public byte[]? RebirthWriteByteData() => Bson.ToBson(new RD_RoleLineElment_DATA());

    public void RebirthReadData(object? rd_data) { }

    public void RebirthReadByteData(byte[]? rd_data) { }

    public void RebirthStartGame(object? rd_data) { }

    public void RebirthStartByteGame(byte[]? rd_data) { }

    private void OnAlphaChange(object? sender, EventArgs e) => _fade?.Begin(e);
}

/// <summary>A revive keeps nothing of the line.</summary>
public sealed class RD_RoleLineElment_DATA;
