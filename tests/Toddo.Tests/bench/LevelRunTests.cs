using Toddo.Bench;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Bench;

/// <summary>A real level scene from the level builder, played headless with the pad as a player would.</summary>
[Collection(MeasuredCollection.Name)]
public sealed class LevelRunTests : IDisposable
{
    private static readonly string Content = Path.Join(AppContext.BaseDirectory, "content");
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void ABuiltLevelAllocatesNothingStandingOrWalking()
    {
        var run = LevelRun.Headless(Content);
        run.Begin();
        // A lap first: every path the walk takes has run once (first-time set-ups are allowed).
        run.Walk(600);
        run.Frames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(300);
        var standing = GC.GetAllocatedBytesForCurrentThread() - before;
        var corners = run.Corners;
        var start = run.Hero.Transform.Position;
        before = GC.GetAllocatedBytesForCurrentThread();
        run.Walk(600);
        var walking = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, standing);
        Assert.Equal(0, walking);
        Assert.True(run.Corners - corners >= 4, $"the walk turned {run.Corners - corners} corners");
        Assert.NotEqual(start, run.Hero.Transform.Position);
        Assert.Equal(0, Toddo.Platform.Core.SceneObject.Find(PuzzleNames.Solution)!.GetComponent<Solution>()!.EatenNumberCounter);
    }
}
