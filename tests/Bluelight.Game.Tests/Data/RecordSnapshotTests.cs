using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Tests.Data;

/// <summary>The copy a record's text is made from off the main thread: the same text, and untouched by later changes.</summary>
public sealed class RecordSnapshotTests : IDisposable
{
    readonly DataFixture _data = new(useBuiltContent: true);

    public void Dispose()
    {
        SqlMgr.Instance.Clear();
        _data.Dispose();
    }

    // The game's tables and records, loaded as a launch loads them.
    static void LoadTheGame()
    {
        GameDataMgr.Instance.Init();
        SqlMgr.Instance.Init();
        GameDataMgr.LoadConfig();
        GameDataMgr.LoadUserData();
    }

    public sealed class Entry
    {
        public string Name = "";
        public int Count;
        public List<BigNumber> History = [];
    }

    public abstract class Part { public int Level; }
    public sealed class KeyPart : Part { public Dictionary<string, int> Keys = new(); }
    public struct Bag { public List<int> Items; public int Size; }

    public sealed class RichRecord : BaseUserData<RichRecord>
    {
        public List<Entry> Entries = [];
        public Dictionary<string, Entry> ByName = new();
        public Dictionary<int, List<int>> Nested = new();
        public HashSet<string> Seen = [];
        public int[] Counts = [];
        public Entry[] Slots = [];
        public BigNumber Money;
        public Bag Bag = new() { Items = [] };
        public object? Anything;
        public Part Poly = new KeyPart();
        public readonly List<int> Kept = [4]; // a read-only field is copied too
        public List<string> Names { get; set; } = [];
        public int Total => Entries.Sum(e => e.Count); // worked out from the fields when the text is made
        [JsonIgnore] public Action? Callback;
        public static Action? Shared { get; set; }
    }

    static RichRecord Filled()
    {
        var first = new Entry { Name = "first", Count = 3, History = [new BigNumber(1.5e9), new BigNumber(7)] };
        var record = new RichRecord
        {
            Entries = [first, new Entry { Name = "second", Count = 4 }],
            Nested = { [1] = [1, 2], [9] = [] },
            Seen = ["a", "b"],
            Counts = [5, 6],
            Slots = [new Entry { Name = "slot" }],
            Money = new BigNumber(2.5e12),
            Bag = new Bag { Items = [7, 8], Size = 2 },
            Anything = new List<Entry> { new() { Name = "boxed" } },
            Names = ["x"],
            Callback = () => { },
        };
        record.ByName["first"] = first; // the same object twice: the text holds it twice, so must the copy's
        ((KeyPart)record.Poly).Keys["k"] = 1;
        return record;
    }

    static void ChangeEverything(RichRecord r)
    {
        r.Entries[0].Count = 99;
        r.Entries[0].History.Add(new BigNumber(1));
        r.Entries.Add(new Entry { Name = "third" });
        r.ByName["new"] = new Entry();
        r.Nested[1].Add(3);
        r.Seen.Add("c");
        r.Counts[0] = -1;
        r.Slots[0].Name = "changed";
        r.Money = new BigNumber(1);
        r.Bag.Items.Add(9);
        ((List<Entry>)r.Anything!)[0].Name = "changed";
        ((KeyPart)r.Poly).Keys["k"] = 2;
        r.Poly.Level = 5;
        r.Names.Add("y");
        r.Kept.Add(5);
    }

    [Fact]
    public void The_copy_gives_the_record_s_text_and_keeps_it_however_the_record_changes_after()
    {
        var record = Filled();
        var text = JsonUtil.ToJson(record);

        Assert.True(RecordSnapshot.TryCopy(record, out var copy));
        Assert.IsType<RichRecord>(copy);
        Assert.Equal(text, JsonUtil.ToJson(copy));

        ChangeEverything(record);
        Assert.NotEqual(text, JsonUtil.ToJson(record));
        Assert.Equal(text, JsonUtil.ToJson(copy));
    }

    [Fact]
    public void Every_record_of_the_game_is_copied_and_gives_its_own_text()
    {
        LoadTheGame();

        var records = GameDataMgr.m_SaveablesL!;
        Assert.Equal(21, records.Count);
        foreach (var record in records)
        {
            Assert.True(RecordSnapshot.TryCopy(record, out var copy), record.GetType().Name);
            Assert.Equal(JsonUtil.ToJson(record), JsonUtil.ToJson(copy));
        }
    }

    // A record's text is made on the writer thread, so every member the text reads runs there, while the game goes on.
    // Fields and plain properties read the copy alone; a property worked out by code could read the game's state.
    // Each one is listed here once it has been read and found to read only its own object.
    [Fact]
    public void The_only_members_of_a_record_s_text_worked_out_by_code_read_their_own_object()
    {
        LoadTheGame();

        var resolver = JsonSerializer.CreateDefault().ContractResolver;
        var seen = new HashSet<Type>();
        var computed = new SortedSet<string>(StringComparer.Ordinal);
        void Visit(Type type)
        {
            if (!seen.Add(type) || type.IsPrimitive || type == typeof(string)) return;
            if (type.IsArray) { Visit(type.GetElementType()!); return; }
            foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : []) Visit(argument);
            if (resolver.ResolveContract(type) is not Newtonsoft.Json.Serialization.JsonObjectContract contract) return;
            foreach (var member in contract.Properties.Where(p => !p.Ignored && p.Readable))
            {
                if (member.DeclaringType?.GetProperty(member.UnderlyingName!) is { } property
                    && property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic) is null)
                    computed.Add(property.DeclaringType.Name + "." + property.Name);
                Visit(member.PropertyType!);
            }
        }
        foreach (var record in GameDataMgr.m_SaveablesL!) Visit(record.GetType());

        Assert.Equal(["DailyUserData.Parts", "InBagItemUserData.logTag"], computed);
    }

    public sealed class ViewRecord : BaseUserData<ViewRecord>
    {
        public object? Held;
    }

    public static TheoryData<string> Uncopyable => ["an engine object", "a loop back into the record", "a framework collection"];

    [Theory]
    [MemberData(nameof(Uncopyable))]
    public void A_record_holding_what_cannot_be_copied_is_made_into_text_on_the_calling_thread(string what)
    {
        var record = new ViewRecord();
        record.Held = what switch
        {
            "an engine object" => new Node("view"),
            "a loop back into the record" => new List<object> { record },
            _ => new Queue<int>([1]),
        };
        Assert.False(RecordSnapshot.TryCopy(record, out _));

        // The writer, with a thread of its own, still gets the record's text: made here, as before.
        var written = new List<(string, string)>();
        DataSaveHelper.WriteText = (k, t) =>
        {
            lock (written) written.Add((k, t));
            return true;
        };
        DataSaveHelper.Start();
        try
        {
            if (what != "a loop back into the record")
            {
                record.Save();
                var expected = JsonUtil.ToJson(record); // with the count the save took
                DataSaveHelper.Flush();
                lock (written) Assert.Equal([("ViewRecord", expected)], written);
            }
            else Assert.Throws<JsonException>(record.Save); // the serializer refuses the loop, as it always did
        }
        finally
        {
            DataSaveHelper.Stop();
            DataSaveHelper.WriteText = KvData.SetString;
        }
    }
}
