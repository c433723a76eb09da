/*
 * Checks that the skin menu takes its selection from the stored skin number, steps through the
 * skins in a ring and stores a choice. Menu builds a SkinManager with a preview animator and the
 * wanted number of skins, then steps one frame. The selection is static and creation overwrites
 * it, so a test that needs a certain selection assigns it after calling Menu.
 */
using Toddo.Menus;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public sealed class SkinManagerTests
{
    /// <summary>
    /// Each skin is a separate instance, so Assert.Same can tell which one the preview wears.
    /// </summary>
    private static List<AnimatorOverrides> Skins(int count) => [.. Enumerable.Range(0, count).Select(_ => new AnimatorOverrides())];

    private static (Engine Engine, SkinManager Manager, Animator Preview) Menu(int skins)
    {
        SkinManager manager = null!;
        Animator preview = null!;
        var engine = TestScenes.Run(scene =>
        {
            preview = scene.Create("Preview").AddComponent<Animator>();
            manager = scene.Create("SkinMenu").AddComponent<SkinManager>();
            manager.ToddoAnim = preview;
            manager.ToddoSkin = Skins(skins);
        });
        engine.Frames(1);
        return (engine, manager, preview);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    public void OnCreationTheStoredSkinIsSelectedAndDressesThePreview(int? stored, int expected)
    {
        using var data = new TemporaryDataDirectory();
        if (stored is { } s)
        {
            Preferences.SetInt("SkinNumber", s);
        }
        // A leftover selection outside the four skins must give way to the stored number, or to 0
        // when none is stored.
        SkinManager.selectedSkin = 5;

        var (_, manager, preview) = Menu(4);

        Assert.Equal(expected, SkinManager.selectedSkin);
        Assert.Same(manager.ToddoSkin[expected], preview.Overrides);
        Assert.Equal(expected, manager.showSkinNumber);
    }

    /// <summary>
    /// Six skins have the indexes 0 to 5, so back from 0 lands on 5 and next from 5 lands on 0.
    /// </summary>
    [Theory]
    [InlineData(0, "back", 5)]
    [InlineData(5, "next", 0)]
    [InlineData(2, "next", 3)]
    [InlineData(3, "back", 2)]
    public void SteppingWrapsRoundTheSixSkins(int from, string step, int to)
    {
        using var data = new TemporaryDataDirectory();
        var (_, manager, _) = Menu(6);
        SkinManager.selectedSkin = from;

        if (step == "next")
        {
            manager.NextOption();
        }
        else
        {
            manager.BackOption();
        }

        Assert.Equal(to, SkinManager.selectedSkin);
    }

    [Fact]
    public void ChoosingStoresTheSelectionAndLeavesThePreviewUntilTheMenuIsSetUpAgain()
    {
        using var data = new TemporaryDataDirectory();
        var (_, manager, preview) = Menu(4);
        SkinManager.selectedSkin = 3;

        manager.ChooseSkin();

        Assert.Equal(3, Preferences.GetInt("SkinNumber"));
        // Choosing only stores the number: the preview still wears skin 0 from creation until
        // SkinSetup dresses it in skin 3.
        Assert.Same(manager.ToddoSkin[0], preview.Overrides);
        manager.SkinSetup();
        Assert.Same(manager.ToddoSkin[3], preview.Overrides);
    }
}
