namespace Toddo.Players;

/// <summary>One player of the computer, as the players file keeps it: the number (which folder) and the name.</summary>
internal sealed class PlayerEntry
{
    public int number;
    public string name = "";

    public PlayerEntry()
    {
    }

    public PlayerEntry(int number, string name)
    {
        this.number = number;
        this.name = name;
    }
}
