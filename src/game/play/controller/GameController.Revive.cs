using System.Runtime.CompilerServices;
using static VL2.ScenePiece;

namespace VL2;

// Gathering a revive snapshot from the owners of its pieces, and handing the pieces back.
public sealed partial class GameController
{
    private static readonly ScenePiece[] WriteOrder =
    [
        Rail, Role, Couple, Map, WorldTheme, CameraRig, Tune, Background, Brushes, Progress,
        Pointer, Pets, Props, Grids,
    ];

    // The world comes first: the role looks for its tiles and its vehicle, and the camera for the role.
    private static readonly ScenePiece[] RestoreOrder =
    [
        Grids, Tune, Map, Brushes, Rail, Role, Couple, CameraRig, WorldTheme, Background,
        Progress, Pointer, Pets, Props,
    ];

    private static readonly ScenePiece[] ResumeOrder =
    [
        Grids, Map, Brushes, Rail, Role, Couple, WorldTheme, CameraRig, Tune, Background,
        Progress, Pointer, Pets, Props,
    ];

    private delegate void PieceStep(IOriginRebirth owner, SingleOriginRebirthSceneData.Slot piece);

    public bool IsRecordOriginRebirth => true;

    private static OriginRebirthData? LevelSnapshots => LevelResources.theResource?.OriginRebirth;

    /// <inheritdoc cref="RevivePoints.Behind"/>
    public static SingleOriginRebirthForRowData? GetOriginRebirthForRowValueByGridIdAndPoint(
        TileMapScripTable? tileMap, OriginRebirthData? snapshots, int gridId, Point point, Vector3 position) =>
        RevivePoints.Behind(tileMap, snapshots, gridId, point, position);

    public static SingleOriginRebirthForRowData? GetOriginRebirthForRowValueByPosition(Vector3 position) =>
        GetOriginRebirthForRowValueByPosition(m_map.GetGrids(), LevelResources.theResource?.TileMap, position);

    public static SingleOriginRebirthForRowData? GetOriginRebirthForRowValueByPosition(
        IReadOnlyList<Grid> grids, TileMapScripTable? tileMap, Vector3 position) =>
        GetOriginRebirthForRowValueByPosition(grids, tileMap, LevelSnapshots, position);

    public static SingleOriginRebirthForRowData? GetOriginRebirthForRowValueByPosition(
        IReadOnlyList<Grid> grids, TileMapScripTable? tileMap, OriginRebirthData? snapshots, Vector3 position) =>
        RevivePoints.GridAt(grids, position) is { } grid
            ? RevivePoints.Behind(tileMap, snapshots, grid.m_id, grid.GetPointByPosition(position), position)
            : null;

    /// <summary>Takes a snapshot of the scene, as text.</summary>
    public OriginRebirthForRowValue GetOriginRebirthData(SingleOriginRebirthLocationData location)
    {
        var point = new OriginRebirthForRowValue { m_locationData = location };
        ForEachPiece(point, WriteOrder, (owner, piece) =>
            piece.Text = owner.GetOriginRebirthData(location) as string ?? "");
        return point;
    }

    /// <summary>Takes a snapshot of the scene, as bytes.</summary>
    public OriginRebirthForRowValue GetOriginRebirthBsonData(SingleOriginRebirthLocationData location)
    {
        var point = new OriginRebirthForRowValue { m_locationData = location };
        ForEachPiece(point, WriteOrder, (owner, piece) => piece.Bytes = owner.GetOriginRebirthBsonData(location));
        return point;
    }

    /// <summary>Empties the world, ready for a snapshot to be restored.</summary>
    public void OnResetForOriginRebirth()
    {
        Music.StopGameMusic();
        Steering.Reset();
        m_map.ResetWorld(collectAll: false);
        m_railway.ResetRailway();
        m_cameraController.ResetController();
        m_ball.ResetBall();
        m_ball.SetEndEmission();
        m_couple?.ResetCouple();
    }

    public void SetOriginRebirthData(SingleOriginRebirthForRowData row) =>
        Restore(row, (owner, piece) => owner.SetOriginRebirthData(piece.Text));

    /// <summary>A piece that fails is logged, and those after it are left out.</summary>
    public void SetOriginRebirthBsonData(SingleOriginRebirthForRowData row) =>
        LogFailure(() => Restore(row, (owner, piece) => owner.SetOriginRebirthBsonData(piece.Bytes)));

    /// <summary>
    /// Reads the pieces of the level's first revive point while the level loads, restoring nothing: decoding a type
    /// for the first time costs the frame that restores some milliseconds.
    /// </summary>
    private void ReadAheadOfRevive()
    {
        if (RecordOriginRebirthManager.m_isBson
            && LevelSnapshots?.m_originRebirthDatas is [{ m_rowValues: [var point, ..] }, ..])
        {
            LogFailure(() => ForEachPiece(point, RestoreOrder, (owner, piece) => owner.ReadAhead(piece.Bytes)));
        }
    }

    public void StartRunByOriginRebirthData(SingleOriginRebirthForRowData row) =>
        ForEachPiece(row.m_rowValue, ResumeOrder, (owner, piece) => owner.StartRunByOriginRebirthData(piece.Text));

    /// <inheritdoc cref="SetOriginRebirthBsonData"/>
    public void StartRunByOriginRebirthBsonData(SingleOriginRebirthForRowData row) => LogFailure(() =>
        ForEachPiece(row.m_rowValue, ResumeOrder, (owner, piece) =>
            owner.StartRunByOriginRebirthBsonData(piece.Bytes)));

    private static void LogFailure(Action step, [CallerMemberName] string name = "")
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error($"{failure} , GameController.{name}() is error, levelid is {LevelId}");
        }
    }

    private void OnGameOriginRebirthReset(object? sender, EventArgs e)
    {
        if (e is not GameOriginRebirthResetEventArgs reset)
            return;

        if (Run.CurrentOriginRebirth is { } row)
        {
            OnResetForOriginRebirth();
            if (RecordOriginRebirthManager.m_isBson)
                SetOriginRebirthBsonData(row);
            else
                SetOriginRebirthData(row);

            // The reset let go of the pet, whose presence keeps the role in a narrower lane: a revive gives it back,
            // as a restart from a checkpoint does, or the lane would widen for the rest of the run.
            if (Pet is { } pet)
                m_ball.SetPet(pet);
        }

        SwitchState(GAMESTATE.OriginRebirthReset);
        if (m_baseLevel is null)
            return;

        Mod.Event.FireNow(this, ShowGameStartEventArgs.Make(reset.CheckFreeBuff, showRebirth: false));
        m_baseLevel.OnGameRebirthReset();
    }

    private void Restore(SingleOriginRebirthForRowData row, PieceStep set)
    {
        Log.Info(nameof(SetOriginRebirthData));
        m_map.CreateGrids();
        ForEachPiece(row.m_rowValue, RestoreOrder, set);
    }

    private void ForEachPiece(OriginRebirthForRowValue point, ScenePiece[] order, PieceStep act)
    {
        foreach (var piece in order)
        {
            if (OwnerOf(piece) is { } owner)
                act(owner, point.m_sceneData[piece]);
        }
    }

    private IOriginRebirth? OwnerOf(ScenePiece piece) => piece switch
    {
        Rail => m_railway,
        Role => m_ball,
        Couple => m_couple,
        Map => m_map,
        Brushes => m_brushController,
        WorldTheme => Themes,
        CameraRig => m_cameraController,
        Tune => Music,
        Background => m_background,
        Progress => m_progressController,
        Pointer => Steering,
        Pets => m_petController,
        Props => m_propsController,
        Grids => m_gridController,
        _ => throw new ArgumentOutOfRangeException(nameof(piece)),
    };
}
