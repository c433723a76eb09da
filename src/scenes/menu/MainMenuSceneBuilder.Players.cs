/*
 * Builds the two layers with which the start menu asks who is playing: the grid of player cards
 * and, nested inside it, the card that takes a new player's name. BuildPlayerChooser reads the
 * roster, sizes the panel with ChooserSize, places the cards through PlayerCard and CardPlace,
 * then calls BuildNameCard. Both layers are left hidden and handed to the PlayerChooser component,
 * whose methods the buttons call. The number of cards has to be known before the first one is
 * placed, because the panel size and the columns both depend on it.
 */
using System.Globalization;
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Players;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    // Room for a name of twenty wide letters in three lines of readable size.
    private static readonly Vector2 PlayerCardSize = new(360f, 330f);
    /// <summary>
    /// Each step is the card's side plus a gap of 20: 360 + 20 across, and 330 + 20 down for
    /// PlayerRowStep. If PlayerCardSize grows and the steps do not, the cards overlap.
    /// </summary>
    private const float PlayerCardStep = 380f;
    private const float PlayerRowStep = 350f;
    /// <summary>
    /// BuildNameCard looks up the texts player.friendly.1 to player.friendly.6 by this count, so a
    /// seventh name needs a text of its own and starts a third row of buttons.
    /// </summary>
    private const int FriendlyNames = 6;

    // "Who is playing?": a card per player (their look, their name, their stars) and a "+" card
    // while there is room, over the start menu; built from the players as the menu opens.
    private PlayerChooser BuildPlayerChooser(SceneObject startMenu)
    {
        // The component sits on the start menu and not on the layer made next, because that layer
        // is switched off at the end.
        var chooser = startMenu.AddComponent<PlayerChooser>();
        chooser.Menu = menu;
        var root = UiKit.Fill(startMenu, "PlayerChooser");
        UiKit.Shade(root, "PlayerChooserShade");
        var players = PlayerRoster.Load();
        // The "+" card takes one more place while the roster has room: two players with room left
        // give 3 cards. The same test below decides whether that card is built, so the two must
        // stay alike.
        var cards = players.Count + (players.Count < PlayerFolders.Max ? 1 : 0);
        var card = UiKit.Panel(root, "PlayerChooserCard", UiKit.Centre, Vector2.Zero, ChooserSize(cards, 4));
        // Four cards a row on a wide window, two on a tall one.
        ShapePlacement.Add(card, new Placement(UiKit.Centre, Vector2.Zero, ChooserSize(cards, 4)), new Placement(UiKit.Centre, Vector2.Zero, ChooserSize(cards, 2)));
        card.AddComponent<PopIn>();
        UiKit.Label(card, "PlayerChooserTitle", GameText.Get("player.who"), UiKit.Top, new Vector2(0f, -30f), new Vector2(760f, 90f), 62f).HorizontalAlignment = HorizontalAlignment.Centre;
        UiKit.IconButton(card, "PlayerChooserClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -20f), 90f, chooser.Close);

        var skins = HeroSkins.Load(GameScenes.ContentDirectory);
        var place = 0;
        foreach (var player in players)
        {
            var number = player.number;
            var button = PlayerCard(card, "PlayerCard" + number.ToString(CultureInfo.InvariantCulture), place++, cards, () => chooser.Choose(number));
            var look = SavedProgress.Look(number);
            // The look is matched by the skin's own number, not by its position in the list; a
            // number that no loaded skin carries falls back to the default folder.
            var folder = skins.FirstOrDefault(s => s.Number == look)?.Folder ?? HeroSkins.DefaultFolder;
            UiKit.Picture(button.Owner, button.Owner.Name + "Look", $"hero/{folder}/idle_0", UiKit.Top, new Vector2(0f, -10f), new Vector2(96f, 96f));
            // A long name takes two lines.
            var name = UiKit.Label(button.Owner, button.Owner.Name + "Name", PlayerRoster.DisplayName(player, GameText.Get("player.unnamed")), UiKit.Bottom, new Vector2(0f, 66f), new Vector2(344f, 156f), 44f).Fitted();
            name.HorizontalAlignment = HorizontalAlignment.Centre;
            name.WordWrap = true;
            // A name is what someone typed: shown as it is, never read as markup.
            name.RichText = false;
            var stars = UiKit.Label(button.Owner, button.Owner.Name + "Stars", GameText.Format("player.stars", SavedProgress.Stars(number)), UiKit.Bottom, new Vector2(0f, 16f), new Vector2(260f, 52f), 44f, color: Palette.InkSoft).Fitted();
            stars.HorizontalAlignment = HorizontalAlignment.Centre;
        }
        if (players.Count < PlayerFolders.Max)
        {
            // The loop raised place once per player, so it now holds the first free place, right
            // after the last player.
            var add = PlayerCard(card, "PlayerCardAdd", place, cards, chooser.NewPlayer);
            UiKit.Label(add.Owner, "PlayerCardAddPlus", "+", UiKit.Top, new Vector2(0f, -10f), new Vector2(200f, 140f), 120f).HorizontalAlignment = HorizontalAlignment.Centre;
            UiKit.Label(add.Owner, "PlayerCardAddLabel", GameText.Get("player.add"), UiKit.Bottom, new Vector2(0f, 30f), new Vector2(344f, 110f), 44f).Fitted().HorizontalAlignment = HorizontalAlignment.Centre;
        }
        chooser.Cards = root;
        // The name card is a child of this layer, so it can be seen only while the layer is active
        // as well.
        BuildNameCard(root, chooser);
        root.SetActive(false);
        return chooser;
    }

    /// <summary>
    /// Rounds the rows up and leaves room for the title above them. Five cards at four a row give
    /// (5 + 3) / 4 = 2 rows and 4 columns, so 1580 by 850; at two a row they give 3 rows and 60 +
    /// 760 = 820, which is raised to the least width of 900, by 1200.
    /// </summary>
    private static Vector2 ChooserSize(int cards, int perRow)
    {
        var rows = (cards + perRow - 1) / perRow;
        var columns = Math.Min(cards, perRow);
        return new Vector2(Math.Max(900f, 60f + (columns * PlayerCardStep)), 150f + (rows * PlayerRowStep));
    }

    // In the order of the players' numbers: four a row on a wide window, two on a tall one.
    private static Button PlayerCard(SceneObject card, string name, int place, int cards, Action choose)
    {
        var button = UiKit.TextButton(card, name, "", UiKit.Top, Vector2.Zero, PlayerCardSize, choose);
        // The columns never outnumber the cards, so three cards on a wide window are centred as a
        // row of three.
        ShapePlacement.Add(button.Owner, CardPlace(place, Math.Min(cards, 4)), CardPlace(place, Math.Min(cards, 2)));
        button.Colors = LevelButtonColors;
        return button;
    }

    /// <summary>
    /// Counts places from 0, left to right and then down, with the columns centred on the panel.
    /// With four columns the x values are -570, -190, 190 and 570; place 5 is column 1 of row 1, at
    /// (-190, -500). The division by 2f keeps the half step that an even number of columns needs.
    /// Columns must be at least 1.
    /// </summary>
    private static Placement CardPlace(int place, int columns)
    {
        var x = (place % columns - ((columns - 1) / 2f)) * PlayerCardStep;
        var y = -150f - (PlayerRowStep * (place / columns));
        return new Placement(UiKit.Top, new Vector2(x, y), PlayerCardSize, new Vector2(0.5f, 1f));
    }

    // A new player's name: typed (up to 20 characters in any script) or one of the friendly names.
    private static void BuildNameCard(SceneObject parent, PlayerChooser chooser)
    {
        var root = UiKit.Fill(parent, "NewPlayer");
        UiKit.Shade(root, "NewPlayerShade");
        var card = UiKit.Panel(root, "NewPlayerCard", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 720f));
        card.AddComponent<PopIn>();
        UiKit.Label(card, "NewPlayerTitle", GameText.Get("player.name_title"), UiKit.Top, new Vector2(0f, -30f), new Vector2(860f, 90f), 60f).HorizontalAlignment = HorizontalAlignment.Centre;
        var fieldBack = UiKit.Picture(card, "NewPlayerField", "ui/button", UiKit.Top, new Vector2(0f, -140f), new Vector2(760f, 110f));
        fieldBack.PreserveAspect = false;
        fieldBack.RaycastTarget = true;
        var field = fieldBack.Owner.AddComponent<InputField>();
        // The field accepts twice PlayerName.MaxLength, so this limit alone does not hold a name
        // to that length.
        field.CharacterLimit = PlayerName.MaxLength * 2;
        field.TextComponent = UiKit.Label(fieldBack.Owner, "NewPlayerText", "", UiKit.Centre, Vector2.Zero, new Vector2(720f, 90f), 48f).Fitted(24f);
        field.TextComponent.WordWrap = false;
        field.TextComponent.RichText = false;
        // The submitted text is ignored here because ConfirmName takes no argument; the chooser
        // holds the field itself through NameField.
        field.OnSubmit.AddListener(_ => chooser.ConfirmName());
        chooser.NameField = field;
        for (var i = 0; i < FriendlyNames; i++)
        {
            var friendly = GameText.Get("player.friendly." + (i + 1).ToString(CultureInfo.InvariantCulture));
            // Three names a row: i = 4 gives column 1 of row 1, so x = 0 and y = -400.
            var x = -300f + (300f * (i % 3));
            var y = -280f - (120f * (i / 3));
            UiKit.TextButton(card, "NewPlayerFriendly" + (i + 1).ToString(CultureInfo.InvariantCulture), friendly, UiKit.Top, new Vector2(x, y), new Vector2(280f, 104f), () => chooser.PickName(friendly));
        }
        UiKit.TextButton(card, "NewPlayerBack", GameText.Get("player.name_back"), UiKit.Bottom, new Vector2(-230f, 50f), new Vector2(400f, 104f), chooser.CloseNameCard).AsWayBack();
        UiKit.TextButton(card, "NewPlayerOk", GameText.Get("player.name_ok"), UiKit.Bottom, new Vector2(230f, 50f), new Vector2(400f, 104f), primary: true, chooser.ConfirmName);
        chooser.NameCard = root;
        root.SetActive(false);
    }
}
