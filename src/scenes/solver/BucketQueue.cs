namespace Toddo.Scenes.Solver;

/// <summary>
/// The search's queue of state numbers, cheapest first: fewest tiles, then fewest presses. Every
/// push costs at least what was popped last (a press adds one, a tile never comes back), so a
/// bucket per tiles and presses, read in order, replaces a heap; an emptied bucket is let go.
/// </summary>
internal sealed class BucketQueue
{
    private readonly List<List<List<int>?>> buckets = [];
    private int tiles;
    private int presses;
    private int next;
    private long pending;

    /// <summary>Roughly what the waiting state numbers take, with the lists' spare room.</summary>
    public long Bytes => pending * 8 + buckets.Sum(b => (long)b.Count * 40);

    public void Push(int tilesEaten, int pressCount, int state)
    {
        while (buckets.Count <= tilesEaten)
        {
            buckets.Add([]);
        }
        var byPresses = buckets[tilesEaten];
        while (byPresses.Count <= pressCount)
        {
            byPresses.Add(null);
        }
        (byPresses[pressCount] ??= []).Add(state);
        pending++;
    }

    public bool TryPop(out int tilesEaten, out int pressCount, out int state)
    {
        for (; tiles < buckets.Count; tiles++, presses = 0, next = 0)
        {
            var byPresses = buckets[tiles];
            for (; presses < byPresses.Count; presses++, next = 0)
            {
                if (byPresses[presses] is { } bucket && next < bucket.Count)
                {
                    tilesEaten = tiles;
                    pressCount = presses;
                    state = bucket[next++];
                    pending--;
                    return true;
                }
                byPresses[presses] = null;
            }
        }
        tilesEaten = pressCount = state = 0;
        return false;
    }
}
