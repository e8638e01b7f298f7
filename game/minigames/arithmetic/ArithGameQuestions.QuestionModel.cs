using System.Text.Json;
using System.Text.Json.Serialization;
using Numbo.Game.Minigames.Shared;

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
        [JsonConverter(typeof(WholeNumberOrZero))]
        public int maxStartNumber;

        /// <summary>Carried with the record; no rule reads it.</summary>
        [JsonConverter(typeof(WholeNumberOrZero))]
        public int deltaNextNumber;

        /// <summary>Rounds per game.</summary>
        [JsonConverter(typeof(WholeNumberOrZero))]
        public int maxRound;

        /// <summary>Groups per round.</summary>
        [JsonConverter(typeof(WholeNumberOrZero))]
        public int maxBlock;

        /// <summary>A group's grid is this many cells across and this many lines up.</summary>
        [JsonConverter(typeof(WholeNumberOrZero))]
        public int maxBlockCol;

        /// <summary>One is picked for each round; none plays additions.</summary>
        [JsonIgnore]
        public List<ArithOperation> operations = [];

        /// <summary>Operations the bank names that the game does not know, as written; a record with any is refused.</summary>
        [JsonIgnore]
        public List<string> unknownOperations = [];

        /// <summary>The operations as the bank writes them, by number (0 to 3) or by name; sorted into the two lists above when the bank is read.</summary>
        [JsonInclude, JsonPropertyName("operations")]
        internal List<JsonElement>? written;

        public int CellsPerGroup => new GridModel(maxBlockCol).Size;

        public override string ToString() => $"\"{id}\"";
    }
}
