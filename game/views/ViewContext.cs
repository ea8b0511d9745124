using Tolvane.Game.Host.Audio;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views.Effects;

namespace Tolvane.Game.Views;

/// <summary>What the views of a level draw on. Without a sound director they are silent.</summary>
sealed record ViewContext(GameDatabase Database, EffectsView Effects, AudioDirector? Audio);
