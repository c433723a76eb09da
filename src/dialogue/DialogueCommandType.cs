namespace Toddo.Dialogue;

/// <summary>What a dialogue command does when the typing reaches its position.</summary>
internal enum DialogueCommandType
{
    Pause = 0,
    TextSpeedChange = 1,
    AnimStart = 2,
    AnimEnd = 3,
}
