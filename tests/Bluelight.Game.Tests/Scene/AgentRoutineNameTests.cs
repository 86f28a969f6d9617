using System.Runtime.CompilerServices;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

public sealed class AgentRoutineNameTests
{
    sealed class Standing : CharacterFSMStateBase;

    // Each walker's state runs its routine under its own name, and a routine added under a name in use stops the one
    // running there. Hash codes are not unique: among ten thousand objects two nearly always share one, and named after
    // it, one walker's state stopped another's.
    [Fact]
    public void Two_states_whose_hash_codes_agree_still_run_under_names_of_their_own()
    {
        var byHash = new Dictionary<int, Standing>();
        for (var i = 0; i < 1_000_000; i++)
        {
            var state = new Standing();
            if (byHash.TryGetValue(RuntimeHelpers.GetHashCode(state), out var other))
            {
                Assert.NotEqual(other.hashCodeStr, state.hashCodeStr);
                return;
            }
            byHash[RuntimeHelpers.GetHashCode(state)] = state;
        }
        Assert.Fail("no two of a million objects shared a hash code");
    }
}
