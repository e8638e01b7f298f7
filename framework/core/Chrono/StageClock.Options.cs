namespace Numbo.Framework.Core.Chrono;

public partial class StageClock
{
    public class Options
    {
        /// <summary>Every stage's length in whole seconds, in order.</summary>
        public List<int> Steps = [];

        /// <summary>Seconds already elapsed when the tracker is made (from the saved progress).</summary>
        public int InitDuration;

        /// <summary>The stage already reached when the tracker is made.</summary>
        public int LastStepIdx;

        /// <summary>Negative stage lengths (a hand-edited file) count as 0.</summary>
        public int TotalDuration => Steps.Sum(s => Math.Max(s, 0));

        public int MaxSteps => Steps.Count;

        /// <summary>The length of the stage already reached; 0 when there are no stages.</summary>
        public int LastStep => Steps.Count == 0 ? 0 : Steps[Math.Clamp(LastStepIdx, 0, Steps.Count - 1)];
    }
}
