using System.Collections;

namespace Numbo.Framework.Core.Utils;

/// <summary>
/// Work spread over frames, written as an iterator that yields once per frame to wait. Its owner calls
/// <see cref="Update"/> from its own frame tick until it returns false.
/// </summary>
public sealed class FrameRoutine(IEnumerator steps)
{
    public bool IsDone { get; private set; }

    /// <summary>Runs to the next wait; false once the work is finished.</summary>
    public bool Update()
    {
        if (IsDone) return false;
        if (steps.MoveNext()) return true;
        IsDone = true;
        return false;
    }
}
