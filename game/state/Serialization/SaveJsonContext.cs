using System.Text.Json.Serialization;
using Numbo.Game.State.Children;
using Numbo.Game.State.Learning;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;

namespace Numbo.Game.State.Serialization;

/// <summary>Reading and writing code for the save records, made at build time so the first load starts fast.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ProgressSystem.ProgressModel))]
[JsonSerializable(typeof(TutorProgressModel))]
[JsonSerializable(typeof(SettingsSystem.SaveModel))]
[JsonSerializable(typeof(LearningModel))]
[JsonSerializable(typeof(ChildrenModel))]
internal partial class SaveJsonContext : JsonSerializerContext;
