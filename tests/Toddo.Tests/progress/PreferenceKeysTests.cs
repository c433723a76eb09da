/*
 * Fixes the names under which preferences are stored, their values after a wipe, and which of them
 * belong to a player. Composed keys are built from a skin number, and IsPlayerKey has to recognise
 * them again by that shape. Stored files depend on these names, so a changed name would leave old
 * values unfound.
 */
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Progress;

public class PreferenceKeysTests
{
    /// <summary>
    /// The number is appended without padding or a range check: 10 gives SkinUnlock10, and 0 is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(1, "SkinUnlock1", "NewSkin1")]
    [InlineData(10, "SkinUnlock10", "NewSkin10")]
    [InlineData(0, "SkinUnlock0", "NewSkin0")]
    public void ComposedKeysAppendTheSkinNumber(int skin, string unlock, string newSkin)
    {
        Assert.Equal(unlock, PreferenceKeys.SkinUnlock(skin));
        Assert.Equal(newSkin, PreferenceKeys.NewSkin(skin));
    }

    [Fact]
    public void AfterDeleteAllEveryKeyReadsItsDefault()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt(PreferenceKeys.Intro, 5);
        Preferences.SetInt(PreferenceKeys.SkinNumber, 2);
        Preferences.SetInt(PreferenceKeys.SkinUnlock(2), 1);
        Preferences.SetInt(PreferenceKeys.NewSkin(2), 1);
        Preferences.SetInt(PreferenceKeys.SecretSkin, 1);
        Preferences.SetFloat(PreferenceKeys.MusikVolume, 0.8f);
        Preferences.SetFloat(PreferenceKeys.EffektVolume, 0.4f);

        Preferences.DeleteAll();
        // Reload goes back to the file, so the zeros below prove that the wipe reached the disk
        // and not just memory.
        Preferences.Reload();

        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.Intro));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SkinNumber));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SkinUnlock(2)));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.NewSkin(2)));
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SecretSkin));
        Assert.Equal(0f, Preferences.GetFloat(PreferenceKeys.MusikVolume));
        Assert.Equal(0f, Preferences.GetFloat(PreferenceKeys.EffektVolume));
    }

    /// <summary>
    /// A skin key counts as the player's only with a number behind it: SkinUnlock10 does, while
    /// SkinUnlock and SkinUnlockAll do not, so comparing the start of the name is not enough.
    /// </summary>
    [Theory]
    [InlineData("intro", true)]
    [InlineData("IntroSeen", true)]
    [InlineData("OutroSeen", true)]
    [InlineData("SkinNumber", true)]
    [InlineData("SkinUnlock10", true)]
    [InlineData("NewSkin3", true)]
    [InlineData("SecretSkin", true)]
    [InlineData("MusikVolume", false)]
    [InlineData("EffektVolume", false)]
    [InlineData("TextSpeed", false)]
    [InlineData("Language", false)]
    [InlineData("WindowX", false)]
    [InlineData("Fullscreen", false)]
    [InlineData("SkinUnlock", false)]
    [InlineData("SkinUnlockAll", false)]
    public void APlayersOwnKeysAreTheStoryTheLooksAndWhatWasSeenAndEverySettingIsTheComputers(string key, bool players)
    {
        Assert.Equal(players, PreferenceKeys.IsPlayerKey(key));
    }
}
