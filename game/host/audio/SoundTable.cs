using Tolvane.Engine.App;
using Tolvane.Engine.Audio;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Host.Audio;

/// <summary>One row of the catalogue's sound table in use: it knows which of its clips came last, and when.</summary>
sealed class Sound(SoundEntry entry, Random random)
{
    int nextInTurn = -1, lastRandom = -1;

    public SoundEntry Entry => entry;
    public float LastStart { get; set; } = float.NegativeInfinity;

    /// <summary>The clips in turn, from a random first one.</summary>
    public AudioClip NextClip()
    {
        if (nextInTurn < 0)
            nextInTurn = random.Next(entry.clips.Length);
        return entry.clips[nextInTurn++ % entry.clips.Length];
    }

    /// <summary>Any clip but the one that this gave last.</summary>
    public AudioClip RandomClip()
    {
        lastRandom = random.NextOtherThan(lastRandom, entry.clips.Length);
        return entry.clips[lastRandom];
    }
}

/// <summary>Finds sounds by id. An unknown id is warned about once; a sound without clips is simply silent.</summary>
sealed class SoundTable
{
    readonly GameDatabase database;
    readonly GameApp app;
    readonly Dictionary<string, Sound?> sounds = [];

    /// <summary>Each sound of the catalogue is ready from the start: the first of a kind would otherwise be made in a battle's frame.</summary>
    public SoundTable(GameDatabase database, GameApp app)
    {
        (this.database, this.app) = (database, app);
        foreach (var entry in database.sounds)
        {
            if (entry.id is { } id)
                sounds.TryAdd(id, entry is { clips.Length: > 0 } ? new Sound(entry, app.Random) : null);
        }
    }

    public Sound? Find(string id)
    {
        if (sounds.TryGetValue(id, out var known))
            return known;

        var entry = database.Sound(id);
        if (entry is null)
            app.Log.Warning($"[Geluid] onbekend geluid {id}");
        return sounds[id] = entry is { clips.Length: > 0 } ? new Sound(entry, app.Random) : null;
    }
}
