/*
 * Tests that the store caches the parsed save without ever serving old content. The tests write
 * the file directly, read it through the Store and compare values, or count the parses in
 * Store.Parses.
 */
namespace ManureManor.Tests.Foundation;

/// <summary>Reads see the file as it is now, yet an unchanged file is decrypted and parsed only once.</summary>
public class SaveParseOnceTests : SaveFixture
{
    static string Json(int level, double money) =>
        $"{{\"FileName\":\"data\",\"DataObjects\":[{{\"Key\":\"level\",\"Value\":{level}}},{{\"Key\":\"money\",\"Value\":{money:0.0}}}]}}";

    /// <summary>
    /// Returns -1 when the value cannot be read, because TryGetData then leaves the variable as it
    /// was.
    /// </summary>
    int Level()
    {
        int level = -1;
        Store.TryGetData("level", ref level);
        return level;
    }

    [Fact]
    public void ManyReadsOfAnUnchangedFileParseItOnce()
    {
        WriteJson(Json(3, 10));
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(3, Level());
            double money = 0;
            Assert.True(Store.TryGetData("money", ref money));
        }
        // Eighty reads of two keys share a single parse.
        Assert.Equal(1, Store.Parses);
    }

    [Fact]
    public void AFileChangedBehindTheStoreIsReadAgainEvenWithItsLengthAndTimeKept()
    {
        WriteJson(Json(3, 10));
        var written = File.GetLastWriteTimeUtc(DataFile);
        long length = new FileInfo(DataFile).Length;
        Assert.Equal(3, Level());

        WriteJson(Json(4, 10));
        // Levels 3 and 4 are one digit each, so with the time put back neither length nor time
        // gives the change away; only the content does.
        File.SetLastWriteTimeUtc(DataFile, written);
        Assert.Equal(length, new FileInfo(DataFile).Length);
        Assert.Equal(4, Level());

        // Spoilt, then mended: each content is judged on its own.
        File.WriteAllText(DataFile, "spoilt");
        Assert.Equal(-1, Level());
        WriteJson(Json(5, 10));
        Assert.Equal(5, Level());
    }

    [Fact]
    public void AValueHandedOverIsNotReadBeforeItIsSavedAndIsAfter()
    {
        WriteJson(Json(3, 10));
        Assert.Equal(3, Level());
        Store.SetData("level", 8);
        // SetData only hands the value over; reads keep answering from the file until Save has
        // written it.
        Assert.Equal(3, Level());
        OpenSaving();
        Store.Save();
        Assert.Equal(8, Level());
    }

    [Fact]
    public void TheValuesOfAReadAreTheCallersOwn()
    {
        WriteJson("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"unlockedDailyPoopGuids\",\"Value\":[\"a\",\"b\"]}]}");
        List<string>? first = null, second = null;
        Assert.True(Store.TryGetData("unlockedDailyPoopGuids", ref first));
        // Changes the list from the first read. If the store handed out its cached list, the
        // second read would contain c as well.
        first!.Add("c");
        Assert.True(Store.TryGetData("unlockedDailyPoopGuids", ref second));
        Assert.Equal(new[] { "a", "b" }, second);
    }
}
