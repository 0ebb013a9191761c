/*
 * Bakes one small level written as a text map and checks the tables, rail and route that come out,
 * then spoils it in many ways and checks the problem reported. The Level text is the shared base:
 * tests change it with string replacement, so a fragment that no longer occurs there would leave
 * the level unchanged. Positions are in lanes and rows, with the middle lane at x = 10.5 and the
 * middle of row n at z = n + 0.5.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class LevelBakeTests : BakeTest
{
    private const string Level = """
        Trial:
          id: 0
          tempo: 90
          wait: 2
          ordinary: false
          start: { roleIndex: 1, showRow: 65 }
          themes: { first: }
          scene: { /Game: { LevelResources: }, /Railway: { Railway: } }
          records: { JumpDistanceTile: { jumpDistance: 1, jumpHeight: 1, moveSpeed: 1 } }
          legend:
            "=": road
            J: { brush: pad, jumpDistance: 3 }
            d: { brush: diamond, route: true }
            F: { brush: finish, world: { forcePos: [0, 1, 2] } }
            pit: { brush: pit, /collider: { center: [0, -2, 7.5], size: [21, 1, 16] } }
          scenery:
            far: { brush: rock, every: 100, side: left, x: 30 }
          play: [run, run mirrored, end]
          bars:
            run: |
              =====  :10
              =====  d....
              ==J==  ...*.
              .....  :2
              =====  :2
            end: |
              ===  @F:1  y=2
              ...  :15
        """;

    public LevelBakeTests()
    {
        Write("roles/role.yaml", "RoleDream:");
        Write("role-configs/role.yaml", "RoleDream: { type: RoleProperty }");
        // The brushes that the legend of the level builds on. The pad sets a distance and a height
        // of 2 but no speed, so that a test can tell which layer each value came from.
        Write("brushes/all.yaml", """
            road: { brush: NormalTile, /collider: { BoxVolume: } }
            pinned-road: { brush: NormalTile 9 }
            pad: { brush: JumpDistanceTile, base: road, record: { jumpDistance: 2, jumpHeight: 2 } }
            diamond: { brush: DiamondAward }
            finish: { brush: GameWinTrigger }
            pit: { brush: DropDieTrigger, /collider: { BoxVolume: } }
            rock: { brush: NormalMidground }
            hinge: { brush: LeftRightRotateListenTrigger, /model: { } }
            petals: { brush: ChangeCameraEffectByNameTrigger, record: { datas: [{ name: petals, isShow: true }] } }
            """);
    }

    [Fact]
    public void A_text_map_becomes_a_table_a_rail_and_a_route()
    {
        Write("levels/trial.yaml", Level);
        BakeAndOpen();
        var scene = Load<SceneAsset>("scenes/trial", AssetUtility.GetSceneAsset("Trial")).Contents;
        var resources = scene.GetComponentInChildren<LevelResources>(includeInactive: true)!;
        // Gives the records of one element class, in the order in which the table places them.
        SubstanceData[] Placed<T>() =>
            [.. resources.TileMap!.Placements.Select(it => it.Record).Where(it => it.ElementClass == typeof(T))];
        // A record keeps its settings as packed data, which is turned back into the trigger's or
        // tile's own structure here.
        static T Read<T>(SubstanceData it) where T : struct, IReadWriteBytes =>
            StructTranslatorUtility.ToStructure<T>(it.m_saveAttrs);

        // The diamond stands in the leftmost of five lanes on the eleventh row, so at x = 10.5 - 2
        // and z = 10.5. The mirrored bar puts it two lanes to the right, 16 rows on.
        Assert.Equal(
            [(new(8.5f, 0, 10.5f), 0), (new Vector3(12.5f, 0, 26.5f), 1)],
            Placed<DiamondAward>().Select(it => (it.m_position, Read<CrownAward.AwardData>(it).sortID)));
        // Three layers meet here: the legend's distance of 3 wins over the brush's 2, the brush's
        // height of 2 wins over the level's 1, and the speed of 1 is left from the level's
        // records.
        Assert.Equal(
            new() { JumpDistance = 3, JumpHeight = 2, MoveSpeed = 1 },
            Read<JumpDistanceTile.TileData>(Placed<JumpDistanceTile>()[0]));
        // The position is written relative to the finish, which stands at (11.5, 2, 32.5): one
        // lane right of the middle, on a floor 2 high. Adding (0, 1, 2) gives the expected place.
        Assert.Equal(new(11.5f, 3, 34.5f), Read<GameWinTrigger.TriggerData>(Placed<GameWinTrigger>()[0]).ForcePos);
        Assert.Equal(new(21, 1, 16), Read<DropDieTrigger.TriggerData>(Placed<DropDieTrigger>()[0]).Size);
        // 30 to the left of the middle is 10.5 - 30 = -19.5. With one rock every 100 rows, the 48
        // rows of the level hold just the first.
        Assert.Equal(new(-19.5f, 0, 0.5f), Placed<NormalMidground>().Single().m_position);
        Assert.Equal((10, 10000), (Placed<NormalTile>()[0].m_id, resources.TileMap!.m_uuidData.m_pointers[0].m_uuid));

        var start = resources.WorldConfigureTable!.m_worldStartInfo;
        // Two beats of waiting at 90 beats a minute take 2 × 60 / 90 = 8 / 6 seconds. The length
        // of 33 takes in the finish's row, 32, counted from 0.
        Assert.Equal((8 / 6f, 33),
            (start.m_StartAnimTime, resources.TileMap.m_gridDatas[0].m_height + start.m_levelDeltaLength));
        // Four rows to a beat at 90 beats a minute make 6 rows a second.
        Assert.Equal(6, scene.GetComponentInChildren<Railway>(includeInactive: true)!.SpeedForward);
        var route = LevelIndex.Read(PackageFolder).Single().Route;
        // The route starts in the middle, is halfway across one row before the diamond, and meets
        // it at 10.5. The star in the next row pulls it to 11.5. Past the end it keeps the x of
        // the last mark, the mirrored star's 9.5.
        Assert.Equal([10.5f, 9.5f, 8.5f, 11.5f, 9.5f], new[] { 0, 9.5f, 10.5f, 11.5f, 99 }.Select(route.XAt));
    }

    /// <summary>
    /// The two road rows at the end of "run" are written out singly, so that the second can carry
    /// the hinge while the bar keeps its 16 rows. The hinge is 2.5 right of the middle, and so 2.5
    /// left of it in the mirrored bar.
    /// </summary>
    [Fact]
    public void A_turned_stretch_is_a_grid_of_its_own_that_stands_turned_away_about_the_pivot_before_it()
    {
        // The last pivot before the turn is the mirrored bar's, on the road's left edge at (8, 0, 31.5).
        Write("levels/trial.yaml", Level
            .Replace("    J: {", "    hinge: { brush: hinge, at: [2.5, 0, 0], turn: [90, 0, 0] }\n    J: {")
            .Replace("=====  :2", "=====\n      =====  @hinge")
            .Replace("@F:1  y=2", "@F:1  y=2  turn=left"));
        BakeAndOpen();
        var scene = Load<SceneAsset>("scenes/trial", AssetUtility.GetSceneAsset("Trial")).Contents;
        var table = scene.GetComponentInChildren<LevelResources>(includeInactive: true)!.TileMap!;

        var (first, turned) = (table.m_gridDatas[0], table.m_gridDatas[1]);
        Assert.Equal(
            (32, 32, 56, 0), (first.m_height, turned.m_beforeTheLength, turned.m_height, turned.m_parentIds[0]));
        // The stretch's corner at (0, 0, 32) lies (-8, 0, 0.5) from the pivot. A yaw of 90 takes
        // forward to the right and right to backward, which makes that (0.5, 0, 8) and the place
        // (8.5, 0, 39.5).
        AssertNear(new(8.5f, 0, 39.5f), turned.m_position);
        AssertNear(new(0, 90, 0), turned.m_rotation);
        var pivots = table.Placements.Where(it => it.Record.ElementClass == typeof(LeftRightRotateListenTrigger));
        // Only the last pivot before the turn is given the stretch, as grid 1; the one in the
        // first bar turns nothing.
        Assert.Equal([[], [1]], pivots.Select(it =>
            StructTranslatorUtility.ToStructure<LeftRightRotateListenTrigger.Data>(it.Record.m_saveAttrs).m_gridIDs));

        // The finish, a row into the stretch and a lane to the right, stands where the turn away takes it.
        var finish = Assert.Single(turned.Placements, it => it.Record.ElementClass == typeof(GameWinTrigger));
        // Unturned, the finish is (3.5, 2, 1) from the pivot. Turned, that is (1, 2, -3.5), and
        // from (8, 0, 31.5) it leads here.
        AssertNear(new(9, 2, 28), finish.Record.m_position);
    }

    [Theory]
    [InlineData("=====  :2", "=====  :2  turn=left", "25: a turn needs a turning pivot on the stretch")]
    [InlineData("=====  :2", "=====  :2  turn=up", "25: expected 'turn=left' or 'turn=right', not 'turn=up'")]
    [InlineData("ordinary: false", "ordinary: true", "2: a level has 10 diamonds and 3 crowns, not 2 and 0")]
    [InlineData("pit: {", "spare: {", "24: the route crosses a gap here with no drop-die trigger under it")]
    [InlineData("=====  :10", "=====  :9", "20: 'run' has 15 rows")]
    [InlineData("d....", "d...", "22: 'd...' has no middle lane")]
    [InlineData("d....", "=....", "22: a cell holds one tile")]
    [InlineData("d....", "e....", "22: unknown legend entry 'e'")]
    [InlineData("@F:1", "@F:1  @d:12", "27: only scenery may stand outside")]
    [InlineData("@F:1", "", "2: the level has no finish")]
    [InlineData("jumpDistance: 3", "jumpDistans: 3", "12: unknown field of TileData 'jumpDistans'")]
    [InlineData("jumpDistance: 3", "jumpDistance: 1e39", "12: 1E+39 is beyond what the track can hold")]
    [InlineData("jumpDistance: 1,", "jumpDistance: -1e300,", "9: -1E+300 is beyond what the track can hold")]
    [InlineData("forcePos: [0, 1, 2]", "forcePos: [0, 1, -1e308]", "14: -1E+308 is beyond what the track can hold")]
    [InlineData("J: { brush: pad,", "J: { brush: pad, scale: 1e39,", "12: 1e39 is beyond what a number of the game")]
    [InlineData("x: 30", "x: 1e300", "17: 1e300 is beyond what a number of the game can hold")]
    [InlineData("J: { brush: pad,", "J: { brush: pad, scale: 1e20,", "23: a scale of 1E+20 is beyond what the track can")]
    [InlineData("x: 30", "x: 1e30", "17: a place -1E+30 across and 0 up from the middle of its row is over 100")]
    [InlineData("tempo: 90", "tempo: 0", "3: a tempo, in beats a minute, runs from 40 to 240, so 0 cannot be one")]
    [InlineData("tempo: 90", "tempo: -90", "3: a tempo, in beats a minute, runs from 40 to 240, so -90 cannot")]
    [InlineData("tempo: 90", "tempo: 1e30", "3: a tempo, in beats a minute, runs from 40 to 240, so 1e30 cannot")]
    [InlineData("wait: 2", "wait: -1", "4: the wait, in beats before the role sets off, runs from 0 to 10, so -1")]
    [InlineData("wait: 2", "wait: 11", "4: the wait, in beats before the role sets off, runs from 0 to 10, so 11")]
    [InlineData("showRow: 65", "showRow: 0", "6: the rows built ahead of the role, 'showRow', runs from 55 to 88")]
    [InlineData("\"=\": road", "\"=\": { brush: [road, road], stagger: 1e9 }", "11: a stagger, in turns a lane,")]
    [InlineData("brush: finish,", "brush: finish, at: [10.5, 0, 99999],", "27: a place at row 100032 is off the")]
    [InlineData("brush: finish,", "brush: finish, at: [0, 0, -40],", "27: a place at row -7.5 is off the track's rows")]
    [InlineData("x: 30", "x: 30000", "17: a place -30000 across and 0 up from the middle of its row is over 100")]
    [InlineData("x: 30", "x: 30, y: [-200, -101]", "17: a place -30 across and -1")]
    [InlineData("every: 100", "every: 0", "17: scenery's 'every', in rows, runs from 1 to 1000, so 0 cannot be one")]
    [InlineData("every: 100", "every: 100, from: 1e9", "17: scenery's 'from', in rows into its first bar, runs")]
    [InlineData("every: 100", "every: 100, bars: [3, 2]", "17: scenery's last bar runs from 3 to 6, so 2 cannot")]
    [InlineData("every: 100", "every: 100, bars: [0, 2]", "17: scenery's first bar runs from 1 to 6, so 0 cannot")]
    [InlineData("=====  :10", "=====  :0", "21: a line's count of rows runs from 1 to 960, so 0 cannot be one")]
    [InlineData("=====  :10", "=====  :1e9", "21: a line's count of rows runs from 1 to 960, so 1e9 cannot be one")]
    [InlineData("@F:1", "@F:30000", "27: a place 30000 across and 0 up from the middle of its row is over 100")]
    [InlineData("y=2", "y=1e9", "27: a floor's height runs from -100 to 100, so 1e9 cannot be one")]
    [InlineData("{ Railway: } }", "{ Railway: }, /odd: { FaultyPart: } }", "1: the baker failed on this: Invalid")]
    public void A_faulty_level_is_refused_at_its_line(string sound, string faulty, string problem)
    {
        Write("levels/trial.yaml", Level.Replace(sound, faulty));

        BakeResult result = Bake();
        // There must be exactly one problem, so a fault that sets off a second message fails the
        // test as well. The expected text may stop early, since only the start is compared.
        Assert.StartsWith($"content/levels/trial.yaml:{problem}", Assert.Single(result.Problems));
        Assert.Equal(BakeCommand.ProblemsExitCode, result.ExitCode);
    }

    // The camera plays and stops the emitter of the named child itself, not one further down.
    [Theory]
    [InlineData("/petals: { ParticleEmitter: { } }", "")]
    [InlineData("/petals: { /petals: { ParticleEmitter: { } } }", "23")]
    [InlineData("/sparks: { ParticleEmitter: { } }", "23")]
    [InlineData("/petals: { }", "23")]
    public void An_effect_shown_by_name_is_a_child_of_the_cameras_effect_root_with_particles(string root, string line)
    {
        // The added legend entry "p" pushes the lines after it down by one, which is why the row
        // that uses it is reported at 23 and not at 22.
        Write("levels/trial.yaml", Level
            .Replace("/Railway: { Railway: } }", $"/Railway: {{ Railway: , /rig: {{ CameraController: , /effectRoot: {{ {root} }} }} }} }}")
            .Replace("    d: { brush: diamond, route: true }", "    d: { brush: diamond, route: true }\n    p: petals")
            .Replace("=====  d....", "=====  d.p.."));

        var problems = Bake().Problems;
        // An empty line number stands for the case that must bake without problems.
        if (line == "")
            Assert.Empty(problems);
        else
            Assert.StartsWith($"content/levels/trial.yaml:{line}: the camera's effectRoot has no child 'petals'", Assert.Single(problems));
    }
}
