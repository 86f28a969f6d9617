using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

/// <summary>The face, hair and shirt of each named person (officers, criminals, the people of the story), as their
/// portraits show them, so the figure in the street is the same person as the one on the card. Read once from the
/// built-in "PeopleLooks"; people it does not name take looks from their ID.</summary>
public static class PeopleLooks
{
    public sealed class Look
    {
        public string Head = "", Hair = "", BackHead = "", Shirt = "";

        /// <summary>Clothes of their own that their portrait shows (empty: the shirt, or the costume of their role),
        /// worn over any costume so that people of one side still differ: the front and back of the body, and the sleeves.</summary>
        public string Body = "", BackBody = "", Arm = "";
    }

    sealed class Table { public Dictionary<string, Look> Looks = new(); }

    /// <summary>The looks of that role, or null when the table does not name it.</summary>
    public static Look? Of(string roleID) => GameWorld.Launch.Own(Load).Looks.GetValueOrDefault(roleID);

    // Read once by each launch from its own built-in resources.
    static Table Load()
    {
        var text = BuiltInResources.LoadText("PeopleLooks");
        if (text is null) { Log.w("PeopleLooks", "the looks of named people are missing; everyone takes looks from their ID"); return new(); }
        return JsonUtil.FromJson<Table>(text, "PeopleLooks") ?? new();
    }
}
