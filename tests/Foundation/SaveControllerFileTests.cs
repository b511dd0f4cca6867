/*
 * Pins down the save format: the exact text inside the encrypted file, how single values are
 * encoded, and how stored values turn back into typed ones. Writing tests go through SetData and
 * Save, or call SaveJsonWriter directly; reading tests plant raw JSON with WriteJson and fetch it
 * with TryGetData. A change that breaks these expectations also changes how existing save files
 * are written or read.
 */
using System.Globalization;
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

public class SaveControllerFileTests : SaveFixture
{
    [Fact]
    public void WritesTheExpectedFileByteForByte()
    {
        // Timer is not set, so its default of -1 appears as -1.0. Link carries NotSaved and must
        // be missing from the expected text, while Kind is written as its number, 5.
        var farm = new SampleRecord { Guid = "f-1", IsBought = true, Level = 3, Kind = SampleKind.Fifth };
        farm.Piles.Add(new SamplePile { Count = 2.5 });
        Store.SetData("isNewPlayer", false);
        Store.SetData("level", 3);
        Store.SetData("money", 1250.5);
        Store.SetData("diarrheaSpeedTimeLeft", 30f);
        Store.SetData("currentLevel", new Level("Level1"));
        Store.SetData("farms", new List<SampleRecord> { farm });
        Store.SetData("completedSteps", new List<SampleKind> { SampleKind.Second, SampleKind.First });
        Store.SetData("todayAnimalGuid", "a\"b\\c\n");
        Store.SetData<string?>("yesterdayPoopGuid", null);
        Store.SetData("level", 4); // replaces in place, keeps first position
        OpenSaving();
        Store.Save();

        // Entries stand in the order in which their keys were first handed over. A whole float
        // keeps a decimal part (30f gives 30.0), an enum list becomes numbers, and a null value is
        // written out instead of being dropped.
        const string expected = "{\"FileName\":\"data\",\"DataObjects\":["
            + "{\"Key\":\"isNewPlayer\",\"Value\":false},"
            + "{\"Key\":\"level\",\"Value\":4},"
            + "{\"Key\":\"money\",\"Value\":1250.5},"
            + "{\"Key\":\"diarrheaSpeedTimeLeft\",\"Value\":30.0},"
            + "{\"Key\":\"currentLevel\",\"Value\":{\"Name\":\"Level1\"}},"
            + "{\"Key\":\"farms\",\"Value\":[{\"Guid\":\"f-1\",\"IsBought\":true,\"Level\":3,\"Piles\":[{\"Count\":2.5}],\"Timer\":-1.0,\"Kind\":5}]},"
            + "{\"Key\":\"completedSteps\",\"Value\":[1,0]},"
            + "{\"Key\":\"todayAnimalGuid\",\"Value\":\"a\\\"b\\\\c\\n\"},"
            + "{\"Key\":\"yesterdayPoopGuid\",\"Value\":null}]}";
        var fileText = File.ReadAllText(DataFile);
        Assert.Equal(expected, Cipher.Decrypt(fileText));
        // The whole file is the Base64 text: no BOM, no newline, and equal content gives an equal file.
        Assert.Equal(Cipher.Encrypt(expected), fileText);
        // Decoding and encoding again gives the same text only if the file holds plain Base64
        // without extra white space.
        Assert.Equal(fileText, Convert.ToBase64String(Convert.FromBase64String(fileText)));
        Assert.Equal(1, SaveEvents);
        Assert.Equal(1, SavedEvents);
    }

    /// <summary>
    /// Floats and doubles use the shortest digits that read back to the same value, so a third
    /// takes 8 digits as a float and 16 as a double. Whole ones gain .0 unless they are in exponent
    /// form, as 1E+21 shows, while the int 30 stays 30. NaN has no JSON number and becomes null.
    /// </summary>
    public static IEnumerable<object?[]> Encodings() => new[]
    {
        new object?[] { 30f, "30.0" },
        [30.0, "30.0"],
        [-1.0, "-1.0"],
        [0.1f, "0.1"],
        [0.1, "0.1"],
        [1f / 3f, "0.33333334"],
        [1.0 / 3.0, "0.3333333333333333"],
        [1e-5f, "1E-05"],
        [1e21, "1E+21"],
        [float.MaxValue, "3.4028235E+38"],
        [double.NaN, "null"],
        [30, "30"],
        [SampleKind.Fifth, "5"],
        [true, "true"],
        [null, "null"],
    };

    [Theory, MemberData(nameof(Encodings))]
    public void EncodesValuesInTheirFileForm(object? value, string json)
    {
        Assert.Equal(json, SaveJsonWriter.WriteValue(value));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(16777217f)]
    [InlineData(1.17549435E-38f)]
    [InlineData(123456.789f)]
    [InlineData(7.038531E-26f)] // through a double this text rounds to the next float up
    public void FloatsReadBackExactly(float value)
    {
        // 16777217 is 2^24 + 1, which a float cannot hold, so that case really stores 16777216.
        // Dividing by 7 gives the double test a value with a long fraction.
        Store.SetData("f", value);
        Store.SetData("d", (double)value / 7.0);
        OpenSaving();
        Store.Save();
        float f = 0; double d = 0;
        Assert.True(Store.TryGetData("f", ref f));
        Assert.True(Store.TryGetData("d", ref d));
        // Comparing bits demands the identical number, where a tolerance would hide an error of
        // one unit in the last place.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(f));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value / 7.0), BitConverter.DoubleToInt64Bits(d));
    }

    [Fact]
    public void WritesTheSameUnderAnyCulture()
    {
        // German number format uses a decimal comma, so a writer that followed the current culture
        // would give 1250,5. The old culture is put back in the finally block so that a failed
        // assertion cannot leak it into other tests.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try { Assert.Equal("1250.5", SaveJsonWriter.WriteValue(1250.5)); }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Fact]
    public void ReadsRecordsMemberByMember()
    {
        // The record has a member the type lacks, a null for a double, a whole number for the
        // double Count, and no Level at all. None of these may stop the rest from being read.
        WriteJson("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"farms\",\"Value\":"
            + "[{\"Guid\":\"g\",\"Unknown\":{\"x\":[1]},\"Piles\":[{\"Count\":4}],\"Timer\":null,\"Kind\":1}]}]}");
        var farms = new List<SampleRecord>();
        Assert.True(Store.TryGetData("farms", ref farms));
        var farm = Assert.Single(farms);
        Assert.Equal("g", farm.Guid);
        Assert.Equal(1, farm.Level);       // absent: keeps its default
        Assert.Equal(-1, farm.Timer);      // null (a NaN when written): keeps its default too
        Assert.Equal(SampleKind.Second, farm.Kind);
        Assert.Equal(4.0, Assert.Single(farm.Piles).Count);
        // Link is absent from the JSON, so the object made by its field initialiser must still be
        // there.
        Assert.NotNull(farm.Link);
    }

    // Each case: the stored JSON value, then whether it reads as the given type, then the value read.
    [Theory]
    [InlineData("3", typeof(float), true, 3f)]
    [InlineData("3", typeof(double), true, 3.0)]
    [InlineData("30.0", typeof(int), true, 30)]
    [InlineData("2.5", typeof(int), false, -7)]
    [InlineData("\"abc\"", typeof(int), false, -7)]
    [InlineData("null", typeof(int), false, -7)]
    [InlineData("\"7\"", typeof(string), true, "7")]
    [InlineData("7", typeof(string), false, "def")]
    [InlineData("true", typeof(bool), true, true)]
    public void ConvertsStoredValuesOrKeepsTheDefault(string stored, Type type, bool readable, object expected)
    {
        WriteJson("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"k\",\"Value\":" + stored + "}]}");
        // The type is known only at run time, so the private generic Read is closed over it by
        // reflection.
        var read = typeof(SaveControllerFileTests).GetMethod(nameof(Read), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .MakeGenericMethod(type);
        // A readable case starts from the type's zero value, so the expected value normally has to
        // come from the file. An unreadable case starts from the expected value itself: 2.5 as an
        // int must leave -7 in place.
        object?[] args = { readable ? Activator.CreateInstance(type.IsValueType ? type : typeof(object)) : expected };
        // The line above made a plain object for string, which Read<string> could not accept, so
        // an empty string takes its place.
        if (type == typeof(string) && readable) args[0] = "";
        var (ok, value) = ((bool, object?))read.Invoke(this, args)!;
        Assert.Equal(readable, ok);
        Assert.Equal(expected, value);
        bool failedLoudly = Logs.Exists(l => l.level == LogLevel.Exception);
        // A stored null keeps the default quietly. A value of the wrong kind, such as "abc" for an
        // int, must also log an exception.
        Assert.Equal(!readable && stored != "null", failedLoudly);
    }

    (bool, object?) Read<T>(T start)
    {
        // The value is returned whether or not the read succeeded, so the caller can check that a
        // failed read changed nothing.
        var value = start;
        bool ok = Store.TryGetData("k", ref value);
        return (ok, value);
    }
}
