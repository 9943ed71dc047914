using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Script;

/// <summary>Turns a run of spoken lines into a dialogue: who stands on which side, and with what face.</summary>
internal sealed class Conversation(StoryWorld world, ModulePopupDialogue dialogue)
{
    private readonly List<(Face Speaker, Face? Listener, string Quote)> _lines = [];

    public void Add(ScriptLine line) => _lines.Add((ReadFace(line), line.Flag(",") ? ReadFace(line) : null, line.RequireText()));

    public void Finish()
    {
        if (_lines.Count == 0)
            return;
        var (right, left) = OpeningPair();
        var rightSpoke = true;
        foreach (var (speaker, listener, quote) in _lines)
        {
            bool? IsOnRight(Face? face) => face is null ? null : face.Who == right.Who ? true : face.Who == left?.Who ? false : null;

            // A newcomer stands opposite the listener, or else takes the place of whoever did not speak last.
            rightSpoke = IsOnRight(speaker) ?? !IsOnRight(listener) ?? !rightSpoke;
            (right, left) = rightSpoke ? (speaker, listener ?? left) : (listener ?? right, speaker);
            dialogue.SubmoduleDialoguesList.Add(new SubmoduleDialogue
            {
                Quote = quote,
                EnlargeFacExpRight = rightSpoke,
                CharacterOnTheRightID = right.Who.Id,
                FacialExpRightPath = right.Art,
                CharacterOnRightTitle = right.Who.Title,
                CharacterOnTheLeftID = left?.Who.Id ?? 0,
                FacialExpLeftPath = left?.Art ?? "",
                CharacterOnLeftTitle = left?.Who.Title ?? "",
            });
        }
    }

    /// <summary>The dialogue runs on the character who opens on the right, who must therefore be one of those in the house.</summary>
    private (Face Right, Face? Left) OpeningPair()
    {
        var pair = _lines.SelectMany(line => new[] { line.Speaker.Who, line.Listener?.Who })
            .OfType<CastMember>().Distinct().Take(2).ToList();
        if (!pair.Exists(member => member.IsInHouse))
            pair = [world.Lead, pair[0]];
        var faces = pair.OrderBy(member => !member.IsInHouse).ThenBy(member => member.Id)
            .Select(member => new Face(member, "neutral")).ToList();
        return (faces[0], faces.ElementAtOrDefault(1));
    }

    private Face ReadFace(ScriptLine line)
    {
        var who = world.Speaker(line, line.Next("a speaker"));
        var face = new Face(who, line.Peek() is null or "," ? "neutral" : line.Next("an expression"));
        return world.Content.Art.Exists(face.Art) ? face : throw line.Fault($"{face.Who.Key} has no expression \"{face.Expression}\"");
    }

    private sealed record Face(CastMember Who, string Expression)
    {
        public string Art => $"portraits/{Who.Key}-{Expression}";
    }
}
