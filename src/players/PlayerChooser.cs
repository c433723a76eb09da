using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Players;

/// <summary>
/// "Who is playing?" on the start menu's Play: with one player Play goes straight on; with two or
/// more the cards come up, and the card picked makes that player the current one. Another player
/// than the one before reloads the menu from their files, which then goes on into play. The "+"
/// card asks a new player's name (typed, or one of the friendly names) and starts them.
/// </summary>
internal class PlayerChooser : Behaviour
{
    public MenuButtonManager? Menu;

    /// <summary>The cards' panel, hidden until Play asks.</summary>
    public SceneObject? Cards;

    /// <summary>The new player's name card, over the cards.</summary>
    public SceneObject? NameCard;
    public InputField? NameField;

    protected override void OnFirstFrame()
    {
        var session = PlayerSession.Of(Services);
        if (session.PlayOnMenuStart)
        {
            session.PlayOnMenuStart = false;
            // The routine's first step runs at once; play starts a frame later, once the menu has set itself up.
            StartRoutine(PlayNextFrame());
        }
    }

    /// <summary>The start menu's Play.</summary>
    public void Play()
    {
        if (PlayerRoster.Load().Count < 2)
        {
            Menu?.ToWorldOne();
            return;
        }
        Cards?.SetActive(true);
    }

    /// <summary>Plays as player <paramref name="number"/>.</summary>
    public void Choose(int number)
    {
        Cards?.SetActive(false);
        NameCard?.SetActive(false);
        if (number == CurrentPlayer.Number)
        {
            Menu?.ToWorldOne();
            return;
        }
        CurrentPlayer.Select(number);
        PlayerSession.Of(Services).PlayOnMenuStart = true;
        SceneManager.Load(SceneNames.MainMenu);
    }

    /// <summary>The "+" card: the name card opens with an empty field.</summary>
    public void NewPlayer()
    {
        if (NameField is not null)
        {
            NameField.Text = "";
        }
        NameCard?.SetActive(true);
        NameField?.ActivateInputField();
    }

    /// <summary>Puts one of the friendly names into the field.</summary>
    public void PickName(string name)
    {
        if (NameField is not null)
        {
            NameField.Text = name;
        }
    }

    /// <summary>Adds the player with the name in the field and starts them; a name of nothing but spaces is not taken.</summary>
    public void ConfirmName()
    {
        var name = PlayerName.Clean(NameField?.Text);
        if (name.Length == 0)
        {
            NameField?.ActivateInputField();
            return;
        }
        if (PlayerRoster.Add(name) is { } added)
        {
            Choose(added.number);
        }
    }

    public void CloseNameCard() => NameCard?.SetActive(false);

    public void Close() => Cards?.SetActive(false);

    private IEnumerator<Wait> PlayNextFrame()
    {
        yield return Wait.NextFrame;
        Menu?.ToWorldOne();
    }
}
