namespace Toddo.Puzzle.Pieces;

/// <summary>A component that plays and stops: a sound source or a particle effect.</summary>
public interface IPlayable
{
    void Play();

    void Stop();
}
