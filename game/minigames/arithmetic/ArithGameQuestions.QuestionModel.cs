namespace Numbo.Game.Minigames.Arithmetic;

public sealed partial class ArithGameQuestions
{
    /// <summary>One tuning of the counting game.</summary>
    public sealed class QuestionModel
    {
        public string id = "";

        /// <summary>Carried with the record; the game's title line says what to do.</summary>
        public string titleId = "";

        /// <summary>The most characters in one group.</summary>
        public int maxStartNumber;

        /// <summary>Carried with the record; no rule reads it.</summary>
        public int deltaNextNumber;

        /// <summary>Rounds per game.</summary>
        public int maxRound;

        /// <summary>Groups per round.</summary>
        public int maxBlock;

        /// <summary>A group's grid is this many cells across and this many lines up.</summary>
        public int maxBlockCol;

        /// <summary>One is picked for each round; none plays additions.</summary>
        public List<ArithOperation> operations = [];

        /// <summary>Operations the bank names that the game does not know, as written; a record with any is refused.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public List<string> unknownOperations = [];

        public int CellsPerGroup => new GridModel(maxBlockCol).Size;

        public override string ToString() => $"\"{id}\"";
    }
}
