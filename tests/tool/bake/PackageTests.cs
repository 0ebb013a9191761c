/*
 * Checks the package as files: which bundles are written, what the tables, lists and sounds in
 * them hold, and what a bake does with bad or unchanged sources. Most tests write sources, bake,
 * and read an asset back through Load or the raw bytes of a file. Those about faults call Bake and
 * look through its problems instead. Rows parses a baked table, and Snapshot captures the package
 * so that two bakes can be compared.
 */
using System.IO.Hashing;
using System.Xml.Linq;
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class PackageTests : BakeTest
{
    private const string Tables = "Assets/GamePlay/_Resources/DataTables/";

    [Fact]
    public void Tables_come_from_several_files_and_from_formulas()
    {
        // The comment and the blank line give no rows. Row 2 leaves out its French cell and there
        // is no Korean column, and both read as the English text.
        Write("tables/Language_languagetable.csv", """"
            # Menus
            Id,English,French
            1,Play,Jouer

            2,"Yes, ""go"""
            """");
        // A second file for the same table, told by the part of its name before ".shop". Its
        // columns are in another order, so cells must be matched by the heading.
        Write("tables/Language_languagetable.shop.csv", "English,Id\nBuy,3\n");
        Write("tables/growth.yaml", """
            InstrumentGrow_$n:
              for: { n: 1..2 }
              rows:
                - for: { level: 1..3 }
                  Id: $level
                  StarLevel_consume: [{ for: { star: 2 }, value: $n * 10 ^ (7 * $level) + $star * 2 ^ 20 }]
            """);
        BakeAndOpen();

        Assert.Equal(
            [(1, "Jouer", "Play"), (2, "Yes, \"go\"", "Yes, \"go\""), (3, "Buy", "Buy")],
            Rows<Language_languagetable>().Select(row => (row.Id, row.French, row.Korean)));
        // Row 2 is level 3 of the table for n = 2, so the value is 2 × 10 ^ 21, plus 2 ^ 20 for
        // each star counted from 0. That is beyond 64 bits, and a double would lose the last
        // digits, so this holds only with exact whole numbers.
        Assert.Equal("2000000000000000000000|2000000000000001048576", Rows<InstrumentGrow_2>()[2].StarLevel_consume);
    }

    [Fact]
    public void A_failed_bake_keeps_the_last_package_and_a_repeated_one_gives_the_same_bytes()
    {
        Write("icons/ui.yaml", "dot: { circle: 40, gradient: [gold, white], shadow: black }");
        Write("screens/a.yaml", "A: { image: dot, /ball: { model: { sphere: 1, rough: 0.1 } } }");
        Assert.Empty(Bake().Problems);
        string[] first = Snapshot();
        // Nothing has changed since the first bake, so this one must notice that and have no work
        // to do.
        Assert.True(Bake().WasUpToDate);

        // Two faults: Id 1 occurs twice, and "x" is not a number.
        Write("tables/Language_languagetable.csv", "Id,English\n1,One\n1,Again\nx,Two\n");
        Assert.Equal(2, Bake().Problems.Count);
        Assert.Equal(first, Snapshot());

        File.Delete(Path.Combine(PackageFolder, "../content/tables/Language_languagetable.csv"));
        File.Delete(Path.Combine(PackageFolder, "ui.dat"));
        // With the cache and a bundle gone and the faulty table removed, the package has to be
        // made anew from the first sources, so equal bytes show that baking is repeatable.
        Directory.Delete(PackageFolder + ".cache", recursive: true);
        Assert.False(Bake().WasUpToDate);
        Assert.Equal(first, Snapshot());
    }

    [Theory]
    [InlineData("Goods_goodsTable.csv:2: Language_languagetable has no row 7")]
    [InlineData("Goods_goodsTable.csv:2: unknown asset path 'Assets/_VL2Art/UI/UIIcons/55.png'")]
    [InlineData("GoodsTeam_goodsTeamTable.csv:2: Goods_goodsTable has no row 9")]
    [InlineData("the game cannot start without the table InstrumentGrow_16")]
    [InlineData("Language_languagetable has no row 69 for TextId.UnlockPrice")]
    public void What_a_row_or_the_code_names_must_exist(string problem)
    {
        Write("tables/Language_languagetable.csv", "Id,English\n1,Gold\n");
        // Text 1 exists but text 7 does not, and no picture is named 55. In the team table below,
        // goods 3 exists and goods 9 does not.
        Write("tables/Goods_goodsTable.csv", "Id,Name,Desc,IconId,FullGoodsId\n3,1,7,55,-1\n");
        Write("tables/GoodsTeam_goodsTeamTable.csv", "Id,GoodsIds\n1,3|9\n");

        // All cases bake the same sources and look for one problem among several. The last two
        // concern a table and a text that the game's code asks for, not these sources, hence the
        // bake as a whole game.
        Assert.Contains(Bake(isWholeGame: true).Problems, line => line.Contains(problem));
    }

    [Theory]
    [InlineData("Id,Name,Desc,IconId,FullGoodsId\n3,1,7\n", "Goods_goodsTable.csv:2: 3 cells for 5 columns")]
    [InlineData("Id,Name,Desc,IconId,FullGoodsId\n3,1,7,55,-1,9\n", "Goods_goodsTable.csv:2: 6 cells for 5 columns")]
    public void A_row_with_more_or_fewer_cells_than_columns_is_named_with_file_and_line(string table, string problem)
    {
        Write("tables/Goods_goodsTable.csv", table);

        Assert.Contains(Bake().Problems, line => line.Contains(problem));
    }

    [Fact]
    public void The_lists_name_each_bundle_with_its_check_value_and_each_asset_with_its_dependencies()
    {
        Write("pictures/a.yaml", "p: { rect: 0 }");
        // One brush under two paths gives two assets, and both must list the picture as a
        // dependency.
        Write("brushes/a.yaml", "_tile: { paths: [A, B], image: p }");
        BakeAndOpen();

        // A text is stored as its length in one byte and then a byte for each letter, so this
        // helper suits only short, plain texts.
        static byte[] Text(string text) => [(byte)text.Length, .. text.Select(letter => (byte)letter)];
        static byte[] Int(int number) => BitConverter.GetBytes(number);
        // Gives the length of a bundle file and the CRC-32 of all its bytes. The pattern is there
        // to name the array inside the expression; it matches whatever it is given, so the empty
        // branch is not taken.
        byte[] Check(string bundle) => File.ReadAllBytes(Path.Combine(PackageFolder, bundle + ".dat")) is var file
            ? [.. Int(file.Length), .. Crc32.Hash(file)]
            : [];
        byte[] picture = Text("Assets/_VL2Art/UI/UISprites/p.png");

        Assert.Equal(
            [
                .. "VLR"u8, 3, .. Int(2),
                .. Text("brushes"), 0, .. Check("brushes"),
                .. Text("pictures"), 0, .. Check("pictures"),
            ],
            File.ReadAllBytes(Path.Combine(PackageFolder, "list.dat")));
        // Beyond the bundles and their check values, this list holds the count of assets in each
        // bundle, and for each asset its path, the count of its dependencies and their paths. The
        // picture itself depends on nothing, hence the closing 0.
        Assert.Equal(
            [
                .. "VLV"u8, 3, .. Text(App.Version), .. Int(1), .. Int(2),
                .. Text("brushes"), 0, 1, .. Int(0), .. Check("brushes"), .. Int(2),
                .. Text("Assets/_VL2Art/Res/A.prefab"), .. Int(1), .. picture,
                .. Text("Assets/_VL2Art/Res/B.prefab"), .. Int(1), .. picture,
                .. Text("pictures"), 0, 1, .. Int(0), .. Check("pictures"), .. Int(1), .. picture, .. Int(0),
            ],
            File.ReadAllBytes(Path.Combine(PackageFolder, "version.dat")));
    }

    [Fact]
    public void The_launch_scene_and_the_dictionary_are_built_in()
    {
        Write("scenes/launch.yaml", """
            Launch:
              /Framework/Eye: { tag: MainCamera, Camera: { cullingMask: [UI, Ball] } }
            """);
        Write("builtin/words.yaml", """
            Builtin/Dictionary:
              type: TextAsset
              dictionary: { font: bold, English: { Ok: OK, Quit: Quit }, French: { Quit: Quitter } }
            """);
        BakeAndOpen();

        Assert.True(Scenes.LoadLaunch());
        // UI is layer 5 and Ball is layer 8, and the mask has one bit for each.
        Assert.Equal(("Framework/Eye", 1 << 5 | 1 << 8), (Camera.Main!.Transform.Path, Camera.Main.CullingMask));
        XElement[] languages = [.. XElement.Parse(BuiltIn.Load<TextAsset>("Builtin/Dictionary")!.Text).Elements()];
        // All twelve languages are written, though the source fills only two.
        Assert.Equal(12, languages.Length);
        // French has no entry for "Ok", so it takes the English one.
        Assert.Equal(
            ["OK", "Quitter"],
            languages.Single(one => (string?)one.Attribute("Language") == "French")
                .Elements().Select(text => (string?)text.Attribute("Value")));
    }

    [Fact]
    public void Sound_files_are_packed_as_they_are_and_scores_beside_them_are_left_alone()
    {
        // The contents are not real sound, which shows that the bytes are passed on without being
        // decoded.
        Write("music/Home Tune.ogg", "tune");
        Write("music/Home Tune.yaml", "tempo: 120");
        Write("sounds/play/crown.ogg", "ding");
        Write("sounds/aliases.yaml", "_crown: { file: play/crown.ogg, paths: [Assets/Crown.mp3] }");
        BakeAndOpen();

        // A tune gets a bundle of its own, named in lower case with a hyphen for the space. Sounds
        // share one bundle, and the alias gives the same file a second path.
        Assert.Equal("tune"u8, Load<Sound>("music/home-tune", "Assets/_VL2Art/Res/Base/Music/Home Tune.mp3").Data);
        Assert.Equal("ding"u8, Load<Sound>("sounds", "Assets/_VL2Art/UI/UISounds/crown.wav").Data);
        Assert.Equal("ding"u8, Load<Sound>("sounds", "Assets/Crown.mp3").Data);
    }

    private List<T> Rows<T>()
        where T : TableRow, new()
    {
        byte[] bytes = Load<TextAsset>("tables", $"{Tables}{typeof(T).Name}.bytes").Bytes;
        var rows = new List<T>();
        // The table starts with a four-byte number, which is skipped. Each Parse returns where the
        // next row begins, and it runs after the loop's body, so the row it fills has just been
        // added.
        for (int position = sizeof(int); position < bytes.Length; position = rows[^1].Parse(bytes, position))
            rows.Add(new T());
        return rows;
    }

    /// <summary>
    /// Pairs each file's name with its bytes in hex, in name order, so that a file added, lost or
    /// changed makes a difference. Files in subfolders are not included.
    /// </summary>
    private string[] Snapshot() => Directory.GetFiles(PackageFolder)
        .Order()
        .Select(file => file + Convert.ToHexString(File.ReadAllBytes(file)))
        .ToArray();
}
