using System.Reflection;
using Xunit.Sdk;

namespace Toddo.Tests;

/// <summary>Runs every test of the assembly inside a <see cref="SharedStatics"/> snapshot.</summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class RestoreSharedStaticsAttribute : BeforeAfterTestAttribute
{
    // Tests run one at a time; a stack still pairs each After with its own Before.
    private static readonly Stack<SharedStatics> taken = new();

    public override void Before(MethodInfo methodUnderTest) => taken.Push(SharedStatics.Snapshot());

    public override void After(MethodInfo methodUnderTest)
    {
        if (taken.TryPop(out var statics))
        {
            statics.Dispose();
        }
    }
}
