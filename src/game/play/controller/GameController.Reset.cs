/*
 * Restores the world after a reset event, in one of two ways: OnGameReset goes back to the level's
 * start through ResetGame, OnGameRebirthReset to the current RebirthBoxData through
 * ResetBySavePointInfo. Both put back the railway, camera and role first, then clear and rebuild
 * the map, and finish with the themes and the run's data. Only after that does the handler switch
 * the state and tell m_baseLevel. A full reset also clears the death count and the buy-out
 * revives, which a checkpoint keeps.
 */
namespace VL2;

// Putting a run back to the level's start, or to a checkpoint from which the opening plays again.
public sealed partial class GameController
{
    public void ResetGame()
    {
        Music.StopGameMusic();
        m_railway.ResetRailway();
        m_cameraController.ResetController();
        // The role may have been changed on the way. The start role is then put on the rail first,
        // so that the reset below applies to it; having no role data counts as a difference too.
        if (m_ball.CurrentRoleData?.RoleId != m_currentWorldStartInfo.m_roleIndex)
        {
            m_ball.UnloadLocal(true);
            m_ball.ResetBall();
            PutStartRoleOnRail();
        }

        m_ball.ResetBall();
        m_ball.SetBeginEmission();
        m_couple?.ResetCouple();
        m_propsController.RemoveAll();
        CameraLookAt.Instance?.ResetLookAtTarget();
        CameraShake.ResetShakeCamra();
        Pet?.SwitchPetState(PetState.Ready);
        m_background?.ResetElement();

        Steering.Reset();
        m_map.ResetWorld();
        m_map.CreateLevelMap();
        Themes.InitThemes(LevelId);
        Run.ResetLevelData(null);
    }

    /// <summary>With a row recording in the scene, sends a replay on to the recording's target row.</summary>
    public void RecordingEnterGame()
    {
        if (RecordingTileMap.Instance is not { m_isHaveRecording: true } recording)
            return;
        if (recording.GetRecordingRowDataByGridIdAddRowNumber(recording.m_targetGridID, recording.m_targetRowNumber)
            is not { } row)
            return;

        // Must be set before the event, whose handler reads the checkpoint from Run.
        Run.SetCurrentRebirthBoxData(row.m_data);
        Mod.Event.Fire(this, GameRebirthResetEventArgs.Make());
    }

    public void ResetBySavePointInfo(RebirthBoxData savePoint)
    {
        Music.StopGameMusic();
        m_railway.ResetBySavePointInfo(savePoint);
        m_cameraController.ResetBySavePointInfo(savePoint);
        m_ball.ResetBySavePointInfo(savePoint);
        Pet?.SwitchPetState(PetState.RebirthReady);
        m_couple?.ResetBySavePointInfo(savePoint);
        m_background?.ResetBySavePointInfo(savePoint);

        Steering.Reset();
        m_map.ResetWorld();
        m_map.CreateLevelMap(savePoint);
        m_map.ResetBySavePointData(savePoint);
        // Comes after the map is built, because FindOrPlace searches the live elements first. If
        // it finds no vehicle, this step is skipped.
        if (savePoint is { IsOnVehicle: true, m_rebirthVehicleData: { } ridden })
            (FindOrPlace(ridden) as BaseVehicle)?.ResetBySavePointInfo(savePoint, m_ball);

        m_ball.CurrentWorldRow = savePoint.m_worldProgress;
        if (Pet is { } pet)
            m_ball.SetPet(pet);
        // Clears the old props before the revive prop is added, or that one would go with them.
        m_propsController.RemoveAll();
        Mod.Event.FireNow(this, PropsAddEventArgs.Make(PropsName.REBIRTH));
        Themes.InitThemes(savePoint, LevelId);
        Run.ResetLevelData(savePoint);
    }

    // The vehicle's own cell may lie behind the rows that were built for the checkpoint.
    private static BaseElement? FindOrPlace(RebirthVehicleData vehicle)
    {
        // Looks for the live element, then for its record in the level data, and builds the
        // element from that. Gives null when the grid, the cell or the record is missing.
        var (gridId, point) = (vehicle.m_vehicleGridId, vehicle.m_vehiclePoint);
        if (m_map.GetBaseElementForAll(gridId, point, vehicle.m_tileType, vehicle.m_vehicleID) is { } live)
            return live;
        if (m_map.GetGridById(gridId) is not { } grid
            || m_map.GetGridDataById(gridId)?.m_gridCellDatasDictionary.GetValueOrDefault(point) is not { } cell)
            return null;

        // A cell can hold several records, so both kind and id must match.
        var substance = cell.m_substanceDatas.Find(
            record => record.Kind == vehicle.m_tileType && record.m_id == vehicle.m_vehicleID);
        return substance is null ? null : m_map.CreateSubstanceFormBuffer(grid, point, substance);
    }

    private void OnGameReset(object? sender, EventArgs e)
    {
        if (e is not GameResetEventArgs)
            return;

        Run.ResetBuyOutRebirth();
        Run.DieCount = 0;
        ResetGame();
        RecordingEnterGame();
        SwitchState(GAMESTATE.Reset);
        m_baseLevel?.OnGameReset();
    }

    private void OnGameRebirthReset(object? sender, EventArgs e)
    {
        if (e is not GameRebirthResetEventArgs)
            return;

        if (Run.CurrentRebirthBoxData is { } savePoint)
            ResetBySavePointInfo(savePoint);
        SwitchState(GAMESTATE.RebirthReset);
        m_baseLevel?.OnGameRebirthReset();
    }
}
