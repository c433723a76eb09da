/*
 * Checks how a skin card turns from its locked to its unlocked look according to stored
 * preferences, and when its "new" label appears. Show builds a scene with one card, runs it and
 * returns a Card whose delegates hide which component is on it, so the same theories cover
 * SkinController, SkinController with its secret flag, and SecretSkin. Calling Show again within a
 * test stands for loading the scene again: the engine is new, but the preferences carry over.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public class SkinControllerTests
{
    private static readonly Sprite Locked = new() { Name = "locked", PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8 };
    private static readonly Sprite Unlocked = new() { Name = "robot", PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8 };

    /// <summary>
    /// The last two members are functions rather than values, so they read the component at the
    /// moment of the assertion and work for both component types.
    /// </summary>
    private sealed record Card(Engine Engine, Image Picture, TextBox Title, SceneObject NewLabel, Func<bool> IsUnlocked, Func<int> NewCount);

    // One card of skin 2 with the locked look: a padlock picture, a "Win 30 stars" title, no label.
    private static Card Show(string kind, bool free = false)
    {
        Image picture = null!;
        TextBox title = null!;
        SceneObject label = null!;
        Func<bool> isUnlocked = null!;
        Func<int> newCount = null!;
        var engine = TestScenes.Run(scene =>
        {
            var card = scene.Create("Card");
            picture = scene.Create("Picture", card).AddComponent<Image>();
            picture.Sprite = Locked;
            title = scene.Create("Title", card).AddComponent<TextBox>();
            title.Text = "Win 30 stars";
            label = scene.Create("New", card);
            label.SetActive(false);
            if (kind == "secret card")
            {
                var s = card.AddComponent<SecretSkin>();
                (s.UnlockedSkin, s.SkinImage, s.TitelText, s.NewLabel, s.Titel, s.SkinNumber, s.unlocked) = (Unlocked, picture, title, label, "Starry", 2, free);
                (isUnlocked, newCount) = (() => s.unlocked, () => s.NewCount);
            }
            else
            {
                var c = card.AddComponent<SkinController>();
                (c.UnlockedSkin, c.SkinImage, c.TitelText, c.NewLabel, c.Titel, c.SkinNumber, c.unlocked) = (Unlocked, picture, title, label, "Robo", 2, free);
                // The flag switches the key that unlocks the card: with it the card follows
                // "SecretSkin", without it "SkinUnlock" plus the skin number.
                c.secret = kind == "secret skin controller";
                (isUnlocked, newCount) = (() => c.unlocked, () => c.NewCount);
            }
        });
        engine.Frames(2);
        return new Card(engine, picture, title, label, isUnlocked, newCount);
    }

    /// <summary>
    /// Each row pairs a kind of card with the one preference key that unlocks it.
    /// </summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { "star card", "SkinUnlock2" },
        { "secret skin controller", "SecretSkin" },
        { "secret card", "SecretSkin" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALockedCardKeepsItsLockedLookAndLeavesTheLabelForLater(string kind, string unlockKey)
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt(unlockKey == "SecretSkin" ? "SkinUnlock2" : "SecretSkin", 1); // the other key unlocks nothing

        var card = Show(kind);

        Assert.False(card.IsUnlocked());
        Assert.Same(Locked, card.Picture.Sprite);
        Assert.Equal("Win 30 stars", card.Title.Text);
        Assert.False(card.NewLabel.ActiveSelf);
        // A locked card must not record its label as shown, or the label would be missing when the
        // skin is unlocked later.
        Assert.False(Preferences.HasKey("NewSkin2"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFreshlyUnlockedCardShowsItsNewLabelOnceAndNeverAgain(string kind, string unlockKey)
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt(unlockKey, 1);

        var first = Show(kind);
        Assert.True(first.IsUnlocked());
        Assert.Same(Unlocked, first.Picture.Sprite);
        // The titles differ only because Show hands each component type a different Titel.
        Assert.Equal(kind == "secret card" ? "Starry" : "Robo", first.Title.Text);
        Assert.True(first.NewLabel.ActiveSelf);
        Assert.Equal(0, first.NewCount());
        // This key remembers that the label has been shown; it is what keeps the label hidden on
        // the second load below.
        Assert.Equal(1, Preferences.GetInt("NewSkin2"));

        first.Engine.Frames(5); // the work is done once per scene load
        Assert.True(first.NewLabel.ActiveSelf);

        var again = Show(kind);
        Assert.Same(Unlocked, again.Picture.Sprite);
        Assert.False(again.NewLabel.ActiveSelf);
    }

    [Fact]
    public void AFreeCardIsUnlockedWithoutAnyPreference()
    {
        using var data = new TemporaryDataDirectory();

        // The card is marked unlocked before its first frame, so it takes the unlocked look
        // although no key is stored.
        var card = Show("star card", free: true);

        Assert.True(card.IsUnlocked());
        Assert.Equal("Robo", card.Title.Text);
    }

    [Fact]
    public void AfterDeleteAllAnUnlockedSkinIsLockedAgainAndShowsItsLabelAnewOnceUnlocked()
    {
        using var data = new TemporaryDataDirectory();
        Preferences.SetInt("SkinUnlock2", 1);
        Show("star card");
        // This removes both the unlock key and the "NewSkin2" mark left by the first Show, so the
        // card locks again and its label is due once more.
        Preferences.DeleteAll();

        Assert.False(Show("star card").IsUnlocked());
        Preferences.SetInt("SkinUnlock2", 1);
        Assert.True(Show("star card").NewLabel.ActiveSelf);
    }
}
