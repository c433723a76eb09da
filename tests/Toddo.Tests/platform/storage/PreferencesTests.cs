/*
 * Checks the static Preferences store, which keeps integers and floats by key in one JSON file in
 * the data directory. Each test opens a TemporaryDataDirectory first, so the store starts out
 * empty there. Setting and deleting write to the file without a separate save call, and Reload
 * drops the values in memory, so whatever is read after it has come from disk. Damaged files and
 * failed writes are reported through the log, which the tests capture.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Storage;

namespace Toddo.Tests.Platform.Storage;

public class PreferencesTests
{
    [Fact]
    public void ValuesAreReadBackByAFreshStore()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt("intro", 3);
        Preferences.SetInt("SkinUnlock10", -7);
        Preferences.SetFloat("MusikVolume", 0.1f);
        // A value this small is written with an exponent, so it tests that floats come back
        // exactly.
        Preferences.SetFloat("EffektVolume", 1e-7f);

        Preferences.Reload();

        Assert.Equal(3, Preferences.GetInt("intro"));
        Assert.Equal(-7, Preferences.GetInt("SkinUnlock10"));
        Assert.Equal(0.1f, Preferences.GetFloat("MusikVolume"));
        Assert.Equal(1e-7f, Preferences.GetFloat("EffektVolume"));
        Assert.Equal(["preferences.json"], data.FileNames());
    }

    [Fact]
    public void AbsentKeysReadAsTheDefault()
    {
        using var data = new TemporaryDataDirectory();

        Assert.Equal(0, Preferences.GetInt("intro"));
        Assert.Equal(5, Preferences.GetInt("intro", 5));
        Assert.Equal(0f, Preferences.GetFloat("MusikVolume"));
        Assert.Equal(0.5f, Preferences.GetFloat("MusikVolume", 0.5f));
        Assert.False(Preferences.HasKey("intro"));
        // Reading alone must not create the file.
        Assert.Empty(data.FileNames());
    }

    [Fact]
    public void IntegersAndFloatsAreKeptApart()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt("count", 2);
        Preferences.SetFloat("volume", 0.75f);

        // A key that holds the other type reads as the given default, with no conversion, although
        // HasKey finds it.
        Assert.Equal(-1f, Preferences.GetFloat("count", -1f));
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
        Assert.True(Preferences.HasKey("count"));

        Preferences.SetFloat("count", 2.5f);
        Preferences.Reload();

        // Setting the float took the integer's place under the same key, so after a reload no
        // integer is left and the default 0 comes back.
        Assert.Equal(0, Preferences.GetInt("count"));
        Assert.Equal(2.5f, Preferences.GetFloat("count"));
    }

    [Fact]
    public void DeletesAreWrittenAtOnce()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt("intro", 4);
        Preferences.SetInt("SkinUnlock1", 1);
        Preferences.SetFloat("MusikVolume", 0.3f);

        Preferences.DeleteKey("SkinUnlock1");
        // Reloading straight after the delete would bring the key back if the delete had only
        // changed memory.
        Preferences.Reload();
        Assert.False(Preferences.HasKey("SkinUnlock1"));
        Assert.Equal(4, Preferences.GetInt("intro"));

        Preferences.DeleteAll();
        Preferences.Reload();
        Assert.False(Preferences.HasKey("intro"));
        Assert.False(Preferences.HasKey("MusikVolume"));
        Assert.Equal(0, Preferences.GetInt("intro"));
    }

    [Theory]
    [InlineData("not json at all", ":1:2")]
    [InlineData("{\"ints\":{\"intro\":\"three\"}}", ":1:25")]
    [InlineData("{\n  \"ints\": {\"intro\": 3}", ":2:23")]
    [InlineData("[1,2]", ":1:2")]
    public void DamagedFileIsKeptAsideAndReadAsEmpty(string damaged, string place)
    {
        using var data = new TemporaryDataDirectory();
        File.WriteAllText(data.Combine("preferences.json"), damaged);
        using var capture = Log.Capture();

        // This first read loads the file. The damage does not reach the caller: the value is
        // simply the default.
        Assert.Equal(0, Preferences.GetInt("intro"));

        var kept = Assert.Single(data.FileNames(), n => n.StartsWith("preferences.json.damaged-", StringComparison.Ordinal));
        // The bad text is kept unchanged under the new name, so its content can still be looked at
        // or rescued.
        Assert.Equal(damaged, File.ReadAllText(data.Combine(kept)));
        var error = Assert.Single(capture.Errors);
        // Line and column count from 1. In the third case the outer brace is never closed: the
        // second line has 22 characters, so the place is :2:23, just past the end.
        Assert.Contains(data.Combine("preferences.json") + place + " ", error, StringComparison.Ordinal);
        Assert.DoesNotContain("BytePositionInLine", error, StringComparison.Ordinal);
        // The same single message also names the file the damaged text was moved to.
        Assert.Contains(data.Combine(kept), error, StringComparison.Ordinal);

        Preferences.SetInt("intro", 1);
        // The store has to stay usable after the damage: the new value goes into a fresh file and
        // is read back from it.
        Preferences.Reload();
        Assert.Equal(1, Preferences.GetInt("intro"));
    }

    [Fact]
    public void ChangingTheDataDirectoryLoadsThatFolder()
    {
        using var first = new TemporaryDataDirectory();
        Preferences.SetInt("intro", 6);
        using (var second = new TemporaryDataDirectory())
        {
            // The new folder has no preferences yet, so a 6 here would mean that values leaked
            // over from the first one.
            Assert.Equal(0, Preferences.GetInt("intro"));
            Preferences.SetInt("intro", 2);
        }

        // No Reload follows: the store has to notice by itself that the folder changed and load
        // the values kept there.
        DataDirectory.Path = first.Path;

        Assert.Equal(6, Preferences.GetInt("intro"));
    }
    [Fact]
    public void AFailedWriteIsSaidOnceAndTheValuesStayForTheRun()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt("intro", 1);
        using var capture = Log.Capture();
        // Something takes the file's place: every later rename over it fails.
        File.Delete(data.Combine(Preferences.FileName));
        // A file cannot be renamed over a folder, so both of the writes below fail.
        Directory.CreateDirectory(data.Combine(Preferences.FileName));

        Preferences.SetInt("intro", 2);
        Preferences.SetFloat("MusikVolume", 0.3f);

        // The values are kept in memory even though neither reached the disk.
        Assert.Equal(2, Preferences.GetInt("intro"));
        Assert.Equal(0.3f, Preferences.GetFloat("MusikVolume"));
        // Two writes failed but one error was logged, so a lasting problem does not fill the log;
        // SaveHealth carries the state on.
        Assert.Single(capture.Errors);
        Assert.Equal(SaveProblem.FolderNotWritable, SaveHealth.Problem);
    }
}
