using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class CloningTests
{
    [Fact]
    public void An_instance_refers_to_its_own_parts_wherever_the_template_kept_them()
    {
        using var host = new HeadlessHost();
        var (part, outsider) = (new SceneObject("Part"), new SceneObject("Outsider"));
        var template = new SceneObject("Card").Containing(part).Add(new Card
        {
            Parts = [part, outsider],
            ByName = { ["part"] = new Slot(part.Transform, 3) },
        });
        template.Poked.Bind(() => part.Name = "Poked");
        template.Poked.Bind(template.Count);
        template.Poked.AddListener(() => Assert.Fail("A run-time listener was copied."));
        template.Count();

        var card = template.Instantiate();
        card.Poked.Invoke();

        var ownPart = card.Transform.GetChild(0);
        Assert.Equal("Card(Clone)", card.Name);
        Assert.Equal([ownPart.SceneObject, outsider], card.Parts);
        Assert.Equal(new Slot(ownPart, 3), card.ByName["part"]);
        Assert.Equal(("Poked", "Part"), (ownPart.Name, part.Name));
        Assert.Equal((1, 1), (card.Pokes, template.Pokes));
    }

    private sealed record Slot(Transform Holder, int Size);

    private sealed class Card : Behaviour
    {
        public IReadOnlyList<SceneObject> Parts { get; init; } = [];

        public Dictionary<string, Slot> ByName { get; } = [];

        public Callbacks Poked { get; } = new();

        public int Pokes { get; private set; }

        public void Count() => Pokes++;
    }
}
