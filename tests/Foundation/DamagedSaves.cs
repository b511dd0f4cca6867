/*
 * Generates damaged saves from one real mid-game save, which is read and decrypted once and then
 * shared. Most generators pick a target, then call Json, which parses a fresh tree, lets a
 * callback damage it, writes it out and encrypts it again; the cut, bit and character generators
 * work on the encrypted text itself. Any mixes them by weights that add up to 40, so
 * wrongTypeInPlot with its 4 makes about one case in ten. Static fields are initialised in textual
 * order, so the fixture, Keys and PlotIds must stay above the generators, and Any below them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using ManureManor.Game.Foundation.Save;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Foundation;

/// <summary>
/// Damaged copies of the mid-game save, made by code: cut files, flipped bits, values of the wrong type,
/// missing and unknown fields, numbers out of range or beyond double, unknown plot ids, deep nesting and
/// a very large file. Each says which unit of the farm it damaged: a key, a plot (by its id), or the whole file.
/// </summary>
public static class DamagedSaves
{
    /// <summary>Stands in a JSON text for a raw value no JSON writer emits, such as 1e999.</summary>
    const string RawMark = "@@raw@@";
    /// <summary>
    /// Used where the encrypted text itself is damaged, so the loss cannot be pinned to one key or
    /// plot.
    /// </summary>
    public const string WholeFile = "*";
    /// <summary>Between the units of a damage that may change either of two.</summary>
    public const string UnitSeparator = "|";

    /// <summary>
    /// Lazy, so the disk read and the decryption happen once however many cases are made. Only
    /// texts are held, which no case can change for the next.
    /// </summary>
    static readonly Lazy<(string file, string json)> original = new(() =>
    {
        var file = File.ReadAllText(Path.Combine(WorldSession.MidGameFixture, "save", "data.dat"));
        return (file, Cipher.Decrypt(file));
    });

    /// <summary>
    /// Damaged JSON has to be encrypted with the same settings that opened the fixture; otherwise a
    /// case meant to harm one key would be unreadable as a whole.
    /// </summary>
    public static SaveCipher Cipher => SaveSettings.Load() ?? throw new InvalidOperationException("save settings missing");
    public static string OriginalFile => original.Value.file;
    public static string OriginalJson => original.Value.json;

    /// <summary>
    /// Parses anew on each call because the damage callbacks change the tree in place; a shared
    /// tree would carry one case's damage into the next.
    /// </summary>
    static JsonObject Root() => (JsonObject)JsonNode.Parse(OriginalJson)!;
    static JsonArray Entries(JsonObject root) => (JsonArray)root["DataObjects"]!;
    /// <summary>
    /// Takes the first entry with the key and throws if there is none, so a misspelt key stops the
    /// case instead of leaving the save undamaged.
    /// </summary>
    static JsonObject Entry(JsonObject root, string key) => Entries(root).Select(e => (JsonObject)e!).First(e => (string?)e["Key"] == key);
    static JsonArray FarmList(JsonObject root) => (JsonArray)Entry(root, "farms")["Value"]!;

    public static IReadOnlyList<string> Keys { get; } = Entries(Root()).Select(e => (string)e!["Key"]!).ToArray();
    /// <summary>
    /// Ids in file order: index i here is the same plot as farms[i] in a fresh tree, which is how
    /// the generators turn an index into a unit.
    /// </summary>
    public static IReadOnlyList<string> PlotIds { get; } = FarmList(Root()).Select(f => (string)f!["Guid"]!).ToArray();
    static readonly string[] farmFields = ["Guid", "AnimalGuid", "IsBought", "Level", "ResetLevel", "AnimalsCount", "Poops", "BuyTimeProcess"];

    /// <summary>
    /// The prefix keeps plot units apart from key units, which are the bare key.
    /// </summary>
    public static string PlotUnit(string guid) => "plot " + guid;

    /// <summary>
    /// The callback gets a tree of its own and may change it freely. Each raw pair names a marker
    /// text the callback left in the tree and the JSON to put in its place.
    /// </summary>
    static DamagedSave Json(string name, string unit, Action<JsonObject> damage, params (string mark, string raw)[] raws)
    {
        var root = Root();
        damage(root);
        var text = root.ToJsonString();
        foreach (var (mark, raw) in raws) text = text.Replace("\"" + mark + "\"", raw, StringComparison.Ordinal);
        return new DamagedSave(name, Cipher.Encrypt(text), unit);
    }

    // Values of a kind the field does not hold; null is a fine text, so texts get only non-texts.
    static readonly string[] notText = ["1.5", "true", "[]", "{\"a\":1}"];
    /// <summary>
    /// A digit in quotes is still a text, so "1" counts as the wrong kind here, as does null.
    /// </summary>
    static readonly string[] notNumber = ["\"lots\"", "\"1\"", "true", "[]", "{}", "null"];
    static readonly string[] notBool = ["\"true\"", "1", "[1]", "{}", "null"];

    // By name, since a null text says nothing of its kind.
    static string[] WrongFor(string name, JsonNode? value) => name switch
    {
        "Guid" or "AnimalGuid" or "savedGameDateTime" or "savedDeviceBootId" => notText,
        _ => value switch
        {
            JsonValue v when v.TryGetValue<bool>(out _) => notBool,
            JsonArray => ["7", "\"x\"", "{}", "true"],
            JsonObject => ["7", "\"x\"", "[]"],
            _ => notNumber,
        },
    };

    /// <summary>
    /// Both ends are included, hence the minus one.
    /// </summary>
    static Gen<int> Plot => Gen.Int[0, PlotIds.Count - 1];

    /// <summary>
    /// The lists of wrong values differ in length, so pick is wrapped to fit: 100 gives index 0 of
    /// the five for IsBought, the text "true", and index 4 of the six for Level, {}.
    /// </summary>
    static readonly Gen<DamagedSave> wrongTypeInPlot =
        from i in Plot
        from field in Gen.OneOf(farmFields)
        from pick in Gen.Int[0, 100]
        let wrong = WrongFor(field, FarmList(Root())[i]![field])
        let raw = wrong[pick % wrong.Length]
        select Json($"farms[{i}].{field} = {raw}", PlotUnit(PlotIds[i]), r => FarmList(r)[i]![field] = RawMark, (RawMark, raw));

    /// <summary>
    /// The key farms is among these: its value is an array, so it becomes 7, "x", {} or true and
    /// the unit is the whole list, not one plot.
    /// </summary>
    static readonly Gen<DamagedSave> wrongTypeOfKey =
        from key in Gen.OneOf(Keys.ToArray())
        from pick in Gen.Int[0, 100]
        let wrong = WrongFor(key, Entry(Root(), key)["Value"])
        let raw = wrong[pick % wrong.Length]
        select Json($"{key} = {raw}", key, r => Entry(r, key)["Value"] = RawMark, (RawMark, raw));

    /// <summary>
    /// Only plots that already hold a poop are drawn, since index 0 of an empty array would throw.
    /// </summary>
    static readonly Gen<DamagedSave> wrongTypeInPoop =
        from i in Gen.OneOf(PlotsWithPoops())
        from raw in Gen.OneOf(notNumber)
        select Json($"farms[{i}].Poops[0].Count = {raw}", PlotUnit(PlotIds[i]), r => FarmList(r)[i]!["Poops"]![0]!["Count"] = RawMark, (RawMark, raw));

    static readonly Gen<DamagedSave> poopNotARecord =
        from i in Gen.OneOf(PlotsWithPoops())
        from raw in Gen.OneOf("7", "\"pile\"", "null", "[]")
        select Json($"farms[{i}].Poops[0] = {raw}", PlotUnit(PlotIds[i]), r => FarmList(r)[i]!["Poops"]![0] = RawMark, (RawMark, raw));

    /// <summary>
    /// The record loses its id along with everything else, so the unit comes from PlotIds, read
    /// from the undamaged save.
    /// </summary>
    static readonly Gen<DamagedSave> plotNotARecord =
        from i in Plot
        from raw in Gen.OneOf("7", "\"plot\"", "null", "[]", "true")
        select Json($"farms[{i}] = {raw}", PlotUnit(PlotIds[i]), r => FarmList(r)[i] = RawMark, (RawMark, raw));

    /// <summary>
    /// Taking out Guid leaves a record that no longer says which plot it is; the unit still names
    /// the plot that stood there.
    /// </summary>
    static readonly Gen<DamagedSave> missingField =
        from i in Plot
        from field in Gen.OneOf(farmFields)
        select Json($"farms[{i}] without {field}", PlotUnit(PlotIds[i]), r => ((JsonObject)FarmList(r)[i]!).Remove(field));

    /// <summary>
    /// The unit is empty because nothing known is touched. "guid" and "Poops " differ from real
    /// fields only in case or a trailing space, so a loose name match would show up.
    /// </summary>
    static readonly Gen<DamagedSave> unknownField =
        from i in Plot
        from name in Gen.OneOf("Hat", "Level2", "guid", "Poops ")
        select Json($"farms[{i}] with {name}", "", r => FarmList(r)[i]![name] = new JsonArray(1, "two", new JsonObject { ["x"] = 3 }));

    /// <summary>
    /// Put in front of the real entries, so a reader that stops at an unknown key would lose all
    /// that follow.
    /// </summary>
    static readonly Gen<DamagedSave> unknownKey =
        from name in Gen.OneOf("futureFeature", "", "Level", "money ")
        select Json($"extra key '{name}'", "", r => Entries(r).Insert(0, new JsonObject { ["Key"] = name, ["Value"] = new JsonObject { ["deep"] = new JsonArray(1, 2) } }));

    /// <summary>
    /// The unit is the plot's former id, as that is the plot left without a record.
    /// </summary>
    static readonly Gen<DamagedSave> unknownPlotId =
        from i in Plot
        from id in Gen.OneOf("00000000-0000-0000-0000-000000000000", "", "plot-9", "C176475B-0616-5AED-B7A6-CD7EDB072E2F")
        select Json($"farms[{i}].Guid = '{id}'", PlotUnit(PlotIds[i]), r => FarmList(r)[i]!["Guid"] = id);

    /// <summary>
    /// Plot j's record is overwritten, so j is the loss while i is still there. The clone is needed
    /// because a JsonNode can have only one parent; i equal to j would change nothing and is
    /// filtered out.
    /// </summary>
    static readonly Gen<DamagedSave> duplicatePlot =
        from i in Plot
        from j in Plot
        where i != j
        select Json($"farms[{j}] holds plot {i} again", PlotUnit(PlotIds[j]), r => FarmList(r)[j] = FarmList(r)[i]!.DeepClone());

    /// <summary>
    /// Written raw because 1e999 is beyond double and JSON writers refuse infinity. 2147483647 is
    /// the largest int, where adding one overflows, and 1e12 does not fit an int at all.
    /// </summary>
    static readonly Gen<DamagedSave> outOfRangeKey =
        Gen.OneOf(
            ("level", "2147483647"), ("level", "-5"), ("level", "0"), ("level", "1e12"), ("level", "99999"),
            ("money", "-1e10"), ("money", "1e999"), ("money", "-1e999"), ("money", "-0.5"),
            ("warehouseLevel", "2147483647"), ("warehouseLevel", "-4"), ("unlockedFarmsCount", "-3"), ("unlockedFarmsCount", "100000"),
            ("requiredCollectedMoneyToLevelUp", "1e999"), ("fertilizerCollectedCount", "1e999"), ("diarrheaSpeedTimeLeft", "1e999"),
            ("savedDeviceElapsedTime", "-1e999"), ("playtimeDay", "1e30"))
        .Select(t => Json($"{t.Item1} = {t.Item2}", t.Item1, r => Entry(r, t.Item1)["Value"] = RawMark, (RawMark, t.Item2)));

    static readonly Gen<DamagedSave> outOfRangeInPlot =
        from i in Plot
        from t in Gen.OneOf(
            ("Level", "2147483647"), ("Level", "-3"), ("Level", "1000000"), ("AnimalsCount", "100000"), ("AnimalsCount", "-1"),
            ("AnimalsCount", "2147483647"), ("ResetLevel", "2147483647"), ("ResetLevel", "-1"), ("ResetLevel", "50"),
            ("BuyTimeProcess", "1e999"), ("BuyTimeProcess", "-1e999"), ("Level", "1e40"))
        select Json($"farms[{i}].{t.Item1} = {t.Item2}", PlotUnit(PlotIds[i]), r => FarmList(r)[i]![t.Item1] = RawMark, (RawMark, t.Item2));

    /// <summary>
    /// Starts at 100, past the 64 levels System.Text.Json reads by default. The nesting is made as
    /// text, so no node tree that deep has to be built or written here.
    /// </summary>
    static readonly Gen<DamagedSave> deepNesting =
        from i in Plot
        from depth in Gen.Int[100, 50_000]
        from arrays in Gen.Bool
        let raw = arrays ? new string('[', depth) + new string(']', depth) : Nested(depth)
        select Json($"farms[{i}] nested {depth} deep", PlotUnit(PlotIds[i]), r => FarmList(r)[i] = RawMark, (RawMark, raw));

    static readonly Gen<DamagedSave> deepNestingOfKey =
        from key in Gen.OneOf("money", "level", "currentLevel", "savedGameDateTime")
        from depth in Gen.Int[100, 50_000]
        select Json($"{key} nested {depth} deep", key, r => Entry(r, key)["Value"] = RawMark, (RawMark, Nested(depth)));

    /// <summary>
    /// The two forms differ in unit: extra poops change plot 0, while the long text sits under an
    /// added key and harms nothing known. A shift by 20 makes 3 into 3,145,728 characters.
    /// </summary>
    static readonly Gen<DamagedSave> large =
        from megabytes in Gen.Int[1, 3]
        from asPoops in Gen.Bool
        select asPoops
            ? Json($"{megabytes * 4000} poops on plot 0", PlotUnit(PlotIds[0]), r =>
            {
                var poops = (JsonArray)FarmList(r)[0]!["Poops"]!;
                for (int k = 0; k < megabytes * 4000; k++) poops.Add(new JsonObject { ["Count"] = 1.0 });
            })
            : Json($"{megabytes} MB of unknown text", "", r => Entries(r).Add(new JsonObject { ["Key"] = "notes", ["Value"] = new string('x', megabytes << 20) }));

    /// <summary>
    /// The length kept runs from 0, an empty file, to one less than the full length, so at least
    /// one character is always lost.
    /// </summary>
    static readonly Gen<DamagedSave> truncated =
        Gen.Int[0, OriginalFile.Length - 1].Select(n => new DamagedSave($"cut at {n} of {OriginalFile.Length}", OriginalFile[..n], WholeFile));

    static readonly Gen<DamagedSave> flippedBit =
        from offset in Gen.Int[0, Convert.FromBase64String(OriginalFile).Length - 1]
        from bit in Gen.Int[0, 7]
        select FlipBit(offset, bit);

    /// <summary>
    /// Drawing the character already there would leave the file whole, so that pair is dropped. The
    /// name shows the code, U+000A for a line break, to stay on one line.
    /// </summary>
    static readonly Gen<DamagedSave> flippedChar =
        from offset in Gen.Int[0, OriginalFile.Length - 1]
        from ch in Gen.OneOf('A', 'z', '+', '/', '=', '!', '\n', 'é')
        where OriginalFile[offset] != ch
        select new DamagedSave($"character {offset} set to U+{(int)ch:X4}", OriginalFile[..offset] + ch + OriginalFile[(offset + 1)..], WholeFile);

    // Contradictions: each value reads, but together they say what no play can reach.
    static readonly Gen<DamagedSave> levelNoWorld =
        from name in Gen.OneOf("Loading", "Setup", "Nowhere", "level1", " Level1")
        select Json($"currentLevel names '{name}'", "currentLevel", r => Entry(r, "currentLevel")["Value"] = new JsonObject { ["Name"] = name });

    /// <summary>
    /// Indexes are taken from the undamaged save, so setting IsBought to false on one of these is
    /// sure to change something.
    /// </summary>
    static int[] BoughtPlots() => Enumerable.Range(0, PlotIds.Count).Where(i => (bool)FarmList(Root())[i]!["IsBought"]!).ToArray();
    static int[] UnboughtPlots() => Enumerable.Range(0, PlotIds.Count).Where(i => !(bool)FarmList(Root())[i]!["IsBought"]!).ToArray();

    /// <summary>
    /// Two plots sharing an animal give a unit of both, joined by the separator. The animal id is
    /// read out as a string before it is assigned, because the node itself already has a parent.
    /// </summary>
    static readonly Gen<DamagedSave> plotContradiction =
        Gen.OneOf(
            from i in Gen.OneOf(BoughtPlots())
            select Json($"farms[{i}] has animals but is not bought", PlotUnit(PlotIds[i]), r => FarmList(r)[i]!["IsBought"] = false),
            from i in Gen.OneOf(UnboughtPlots())
            from t in Gen.OneOf(-1e9, -0.5, -2.0)
            select Json($"farms[{i}] buying timer at {t}", PlotUnit(PlotIds[i]), r => FarmList(r)[i]!["BuyTimeProcess"] = t),
            from i in Gen.OneOf(BoughtPlots())
            from j in Gen.OneOf(BoughtPlots())
            where i != j
            // Which of the two had it first no file can say: either may be given another kind.
            select Json($"farms[{j}] has farms[{i}]'s animal too", PlotUnit(PlotIds[i]) + UnitSeparator + PlotUnit(PlotIds[j]),
                r => FarmList(r)[j]!["AnimalGuid"] = (string?)FarmList(r)[i]!["AnimalGuid"]));

    /// <summary>
    /// The first group adds an entry and has no unit; the other two overwrite a value and name its
    /// key. The boot id is cut to at most 12 characters for the name, with Min keeping the empty
    /// one from throwing.
    /// </summary>
    static readonly Gen<DamagedSave> clockContradiction =
        Gen.OneOf(
            Gen.OneOf("9999-12-31", "not a date", "2099-01-01").Select(d => Json($"latestPlaytimeDate '{d}'", "", r => Entries(r).Add(new JsonObject { ["Key"] = "latestPlaytimeDate", ["Value"] = d }))),
            Gen.OneOf("not a date", "31/31/2026 99:99:99", "12/31/9999 23:59:59").Select(d => Json($"savedGameDateTime '{d}'", "savedGameDateTime", r => Entry(r, "savedGameDateTime")["Value"] = d)),
            Gen.OneOf("", "another boot", new string('b', 10_000)).Select(b => Json($"saved in boot '{b[..Math.Min(b.Length, 12)]}'", "savedDeviceBootId", r => Entry(r, "savedDeviceBootId")["Value"] = b)));

    /// <summary>
    /// Odd positions repeat skin-0, so 1,000 entries hold only 500 different skins, with skin-0
    /// there 501 times.
    /// </summary>
    static readonly Gen<DamagedSave> endlessList =
        Gen.OneOf(
            Gen.Int[1_000, 100_000].Select(n => Json($"{n} unlocked skins", "", r => Entries(r).Add(new JsonObject
            {
                ["Key"] = "unlockedDailyPoopGuids",
                ["Value"] = new JsonArray(Enumerable.Range(0, n).Select(k => (JsonNode?)(k % 2 == 0 ? "skin-" + k : "skin-0")).ToArray()),
            }))),
            Gen.Int[1_000, 20_000].Select(n => Json($"{n} unknown plot records", "", r =>
            {
                // Appended after the real plots, whose records and indexes stay as they were;
                // hence the empty unit.
                for (int k = 0; k < n; k++) FarmList(r).Add(new JsonObject { ["Guid"] = "unknown-" + k });
            })),
            Gen.Int[600, 50_000].Select(n => Json($"{n} poops on plot 0", PlotUnit(PlotIds[0]), r =>
            {
                var poops = (JsonArray)FarmList(r)[0]!["Poops"]!;
                for (int k = 0; k < n; k++) poops.Add(new JsonObject { ["Count"] = 1.0 });
            })),
            Gen.OneOf("[-1,2147483647,0,0,0]", "[6,6,6]").Select(steps => Json($"tutorial steps {steps}", "", r => Entries(r).Add(new JsonObject
            {
                ["Key"] = "completedSteps",
                ["Value"] = JsonNode.Parse(steps),
            }))));

    /// <summary>Every kind of damage, the record-level kinds weighted up since they hold most of the cases.</summary>
    public static Gen<DamagedSave> Any { get; } = Gen.Frequency(
        (4, wrongTypeInPlot), (3, wrongTypeOfKey), (1, wrongTypeInPoop), (1, poopNotARecord), (2, plotNotARecord),
        (3, missingField), (1, unknownField), (1, unknownKey), (2, unknownPlotId), (1, duplicatePlot),
        (3, outOfRangeKey), (3, outOfRangeInPlot), (1, deepNesting), (1, deepNestingOfKey), (1, large),
        (2, truncated), (2, flippedBit), (1, flippedChar),
        (1, levelNoWorld), (2, plotContradiction), (2, clockContradiction), (2, endlessList));

    /// <summary>
    /// Flips in the decoded bytes and encodes again, so the text stays valid Base64 and the damage
    /// is met only after decoding. XOR with 1 &lt;&lt; bit changes that bit alone: bit 3 turns 0x41
    /// into 0x49. Decoding gives a new array per call, so flips do not add up.
    /// </summary>
    static DamagedSave FlipBit(int offset, int bit)
    {
        var bytes = Convert.FromBase64String(OriginalFile);
        bytes[offset] ^= (byte)(1 << bit);
        return new DamagedSave($"bit {bit} of byte {offset} flipped", Convert.ToBase64String(bytes), WholeFile);
    }

    /// <summary>
    /// Each level costs six characters, five to open and one to close, around a single 1: depth 2
    /// gives {"a":{"a":1}}, 13 characters. A loop rather than recursion, so 50,000 levels cannot
    /// exhaust the stack.
    /// </summary>
    static string Nested(int depth)
    {
        var sb = new StringBuilder(depth * 6 + 2);
        for (int k = 0; k < depth; k++) sb.Append("{\"a\":");
        sb.Append('1');
        sb.Append('}', depth);
        return sb.ToString();
    }

    /// <summary>
    /// Gives plot indexes, not ids. The tree is parsed once for the whole scan.
    /// </summary>
    static int[] PlotsWithPoops()
    {
        var list = FarmList(Root());
        return Enumerable.Range(0, list.Count).Where(i => ((JsonArray)list[i]!["Poops"]!).Count > 0).ToArray();
    }

    /// <summary>A backup name as the store writes it, a day before now.</summary>
    public static string BackupName => "data-" + DateTime.UtcNow.AddDays(-1).ToString("yyyyMMdd'-'HHmmss", CultureInfo.InvariantCulture) + ".dat";
}

/// <summary>One damaged save file: what was done, the file's text, and the unit it damaged ("" for none, * for the whole file, units between | for either).</summary>
public sealed record DamagedSave(string Name, string FileText, string Unit)
{
    /// <summary>
    /// A record's generated text would print FileText too, which can run to megabytes; the name
    /// alone identifies the case.
    /// </summary>
    public override string ToString() => Name;
}
