/*
 * Holds one revive snapshot as two parallel sets of fields, a string and a byte array for each
 * piece, and pairs them up by ScenePiece. The indexer hands out a Slot, which holds references to
 * the two fields and not their values, so code can walk the enum and read or fill the pieces
 * without naming a field. Nothing here says which form a snapshot uses: the form that was not
 * written keeps its empty text or its null.
 */
namespace VL2;

/// <summary>The owners of a snapshot's pieces.</summary>
public enum ScenePiece
{
    /// <summary>
    /// A name added here also needs an arm in the indexer below, which throws
    /// ArgumentOutOfRangeException for a piece that it does not list.
    /// </summary>
    Rail, Role, Couple, Map, Brushes, WorldTheme, CameraRig, Tune, Background, Progress, Pointer, Pets, Props, Grids,
}

/// <summary>One snapshot of the whole scene: a piece for each owner, all as text or all as bytes.</summary>
public sealed class SingleOriginRebirthSceneData
{
    public string m_railwayData = "", m_roleData = "", m_coupleData = "", m_mapData = "", m_brushData = "";
    public string m_worldConfigureData = "", m_cameraData = "", m_audioData = "", m_backgroundData = "";
    public string m_progressData = "", m_inputData = "", m_petData = "", m_propData = "", m_gridsData = "";

    public byte[]? RailwayData, RoleData, CoupleData, MapData, BrushData;
    public byte[]? WorldConfigureData, CameraData, AudioData, BackgroundData;
    public byte[]? ProgressData, InputData, PetData, PropData, GridsData;

    /// <summary>
    /// The names differ between the two sides, so match them by this table: Tune is the audio pair,
    /// for example, and assigning data[ScenePiece.Tune].Bytes sets AudioData on this object.
    /// </summary>
    public Slot this[ScenePiece piece] => piece switch
    {
        ScenePiece.Rail => new(ref m_railwayData, ref RailwayData),
        ScenePiece.Role => new(ref m_roleData, ref RoleData),
        ScenePiece.Couple => new(ref m_coupleData, ref CoupleData),
        ScenePiece.Map => new(ref m_mapData, ref MapData),
        ScenePiece.Brushes => new(ref m_brushData, ref BrushData),
        ScenePiece.WorldTheme => new(ref m_worldConfigureData, ref WorldConfigureData),
        ScenePiece.CameraRig => new(ref m_cameraData, ref CameraData),
        ScenePiece.Tune => new(ref m_audioData, ref AudioData),
        ScenePiece.Background => new(ref m_backgroundData, ref BackgroundData),
        ScenePiece.Progress => new(ref m_progressData, ref ProgressData),
        ScenePiece.Pointer => new(ref m_inputData, ref InputData),
        ScenePiece.Pets => new(ref m_petData, ref PetData),
        ScenePiece.Props => new(ref m_propData, ref PropData),
        ScenePiece.Grids => new(ref m_gridsData, ref GridsData),
        _ => throw new ArgumentOutOfRangeException(nameof(piece)),
    };

    /// <summary>The two fields that can hold one piece.</summary>
    public readonly ref struct Slot(ref string text, ref byte[]? bytes)
    {
        /// <summary>
        /// The reference cannot be pointed at another field, but assigning through it still changes
        /// the field.
        /// </summary>
        public readonly ref string Text = ref text;
        public readonly ref byte[]? Bytes = ref bytes;
    }
}
