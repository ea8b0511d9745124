/*
 * Checks which resume files the store will load, what it writes back, and what remains when
 * writing is interrupted. The tests run against a started Device whose in-memory files they fill
 * with the fixture, usually after Edit has changed some members. Load then either returns a
 * checkpoint or null, and the assertions look at that or at the text left in the file.
 */
using System.Text.Json.Nodes;
using Tolvane.Game.Host.Stores;

namespace Tolvane.Tests.Game.Host.Stores;

public sealed class ResumeStoreTests : IDisposable
{
    const string Name = "doorgaan.json";

    internal static readonly string Fixture = File.ReadAllText(Repository.Fixture("doorgaan-v2.json"));

    readonly Device device = new();

    public ResumeStoreTests() => device.Start();

    ResumeStore Store => device.Services.ResumeStore;

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_resume_file_of_version_2_keeps_every_value_until_it_is_cleared()
    {
        device.Files[Name] = Fixture;
        var checkpoint = Store.Load();

        Store.Clear();
        Assert.Null(Store.Load());
        Store.Save(checkpoint);

        var written = JsonNode.Parse(device.Files[Name]!)!;
        // Walks the fixture's members, so a value lost or altered in the round trip fails, while
        // extra members in the written file go unnoticed.
        Assert.All(JsonNode.Parse(Fixture)!.AsObject(), member => Assert.True(JsonNode.DeepEquals(member.Value, written[member.Key])));
    }

    /// <summary>
    /// Each row changes the valid fixture, with single quotes that Edit turns into double ones.
    /// Three waves are too many unless the level is endless, where 3 to 9999 load but 2 and 10000
    /// do not. An unknown level still loads.
    /// </summary>
    [Theory]
    [InlineData("{'level':''}", false)]
    [InlineData("{'mode':2}", false)]
    [InlineData("{'mode':-1}", false)]
    [InlineData("{'lives':0}", false)]
    [InlineData("{'waves':-1}", false)]
    [InlineData("{'waves':3}", false)]
    [InlineData("{'waves':2,'endless':true}", false)]
    [InlineData("{'waves':3,'endless':true}", true)]
    [InlineData("{'waves':300,'endless':true}", true)]
    [InlineData("{'waves':9999,'endless':true}", true)]
    [InlineData("{'waves':10000,'endless':true}", false)]
    [InlineData("{'waves':2147483647,'endless':true}", false)]
    [InlineData("{'coins':'veel'}", false)]
    [InlineData("{'coins':-1}", false)]
    [InlineData("{'kills':-1}", false)]
    [InlineData("{'leaked':-1}", false)]
    [InlineData("{'level':'atlantis'}", true)]
    [InlineData("{'level':'atlantis','waves':5}", true)]
    [InlineData("{'time':1e999}", false)]
    [InlineData("{'mapObjects':[{'id':3,'pending':1e999}]}", false)]
    public void An_impossible_checkpoint_counts_as_none(string changes, bool loads)
    {
        Edit(changes);

        Assert.Equal(loads, Store.Load() is not null);
    }

    [Fact]
    public void Missing_lists_are_filled_and_null_entries_and_unknown_towers_are_dropped()
    {
        Edit("{'available':['x',null,'steen'],'towers':[null,{'id':'x'},{'id':'wafel'}],'mapObjects':[null],'clearedStamps':null}");

        var checkpoint = Store.Load()!;

        Assert.Equal(["steen"], checkpoint.available);
        Assert.Equal("wafel", Assert.Single(checkpoint.towers).id);
        Assert.Empty(checkpoint.mapObjects);
        Assert.Empty(checkpoint.clearedStamps);
    }

    [Fact]
    public void A_write_that_is_cut_short_anywhere_leaves_the_old_checkpoint_or_the_new()
    {
        var outcomes = Enumerable.Range(0, 6).Select(failing =>
        {
            device.Files[Name] = Fixture;
            var operations = 0;
            // The first `failing` operations succeed and all later ones fail: 0 stops the very
            // first, 2 lets two through.
            device.Files.Fails = _ => operations++ >= failing;
            Store.Save(new() { level = "belgie", lives = 1 });
            device.Files.Fails = _ => false;
            return Store.Load()?.level;
        });

        // Distinct also runs the lazy query, so the log below is read only after all six saves.
        Assert.Equal(["nederland", "belgie"], outcomes.Distinct().ToList());
        Assert.StartsWith("[Doorgaan] bewaren mislukt: ", device.Log);
    }

    void Edit(string changes)
    {
        var file = JsonNode.Parse(Fixture)!;
        // A JSON node can have only one parent, so each value is cloned before it joins the other
        // document. A null stays null.
        foreach (var (key, value) in JsonNode.Parse(changes.Replace('\'', '"'))!.AsObject())
            file[key] = value?.DeepClone();
        device.Files[Name] = file.ToJsonString();
    }
}
