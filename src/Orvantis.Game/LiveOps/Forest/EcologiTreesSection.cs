namespace Orvantis.Game.LiveOps;

/// <summary>One row of the forest: its trees, then mounds of earth for those to come, the first with a shovel.</summary>
internal sealed class EcologiTreesSection
{
    public const int Slots = 7;

    const int TreeKinds = 4;

    readonly (Image Image, string Tree)[] _slots;

    /// <param name="forestSize">The number of trees in the whole forest.</param>
    public EcologiTreesSection(int index, int forestSize, Node parent)
    {
        var bottomCentre = new Vector2(0.5f, 0);
        Node = new Node($"Row {index}", parent).Place(bottomCentre, Vector2.Zero, Vector2.Zero);

        // Drawn from the row's number, so that the forest looks the same at every visit.
        var looks = new Random(index);
        var spacing = parent.width() / (Slots + 0.6f);
        _slots = new (Image, string)[Slots];
        for (var slot = 0; slot < Slots; slot++)
        {
            var across = slot - (Slots - 1) / 2f + (index % 2 - 0.5f) * 0.45f + looks.Range(-0.12f, 0.12f);
            var size = new Vector2(1, 1.5f) * spacing * looks.Range(1.15f, 1.45f);
            var image = new Node("Tree", Node)
                .Place(bottomCentre, new(across * spacing, looks.Range(-5f, 5f)), size)
                .Add(new Image { RaycastTarget = false });
            _slots[slot] = (image, $"Forest_Tree_{looks.Next(TreeKinds) + 1}");
            var number = index * Slots + slot;
            image.Showing(
                number < forestSize ? _slots[slot].Tree
                : number == forestSize ? "Forest_Shovel"
                : "Forest_Mound"
            );
        }
    }

    public Node Node { get; }

    public void Grow(int slot)
    {
        var (image, tree) = _slots[slot];
        image
            .Showing(tree)
            .StartRoutine(
                Tween.Over(ForestView.GrowSeconds, size => image.Node.LocalScale = new(size, size, 1), Ease.OutBack)
            );
        if (slot + 1 < Slots)
            _slots[slot + 1].Image.Showing("Forest_Shovel");
    }
}
