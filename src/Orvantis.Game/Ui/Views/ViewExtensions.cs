namespace Orvantis.Game.Ui;

/// <summary>Small conveniences for views: finding their parts, outlining them and styling their texts.</summary>
public static class ViewExtensions
{
    const string OutlineTop = "Outline-Top";

    extension(Node view)
    {
        /// <summary>The first node of that name, depth first from this one, inactive ones included.</summary>
        public Node? GetChildWithTag(string name) => view.Find(name);

        public bool HasChildWithTag(string name) => view.Find(name) is not null;

        /// <summary>The last node of that name, depth first from this one, inactive ones included.</summary>
        public Node? GetLastChildWithName(string name) => view.Subtree().FindLast(node => node.Name == name);

        /// <summary>The component on the first direct child that has one; this node itself is not looked at.</summary>
        public T? GetComponentInChildrenOnly<T>()
            where T : Component =>
            view.Children.Select(child => child.Get<T>()).FirstOrDefault(found => found is not null);

        /// <summary>The components of the direct children that have one, in their order.</summary>
        public List<T> GetComponentsInChildrenOnly<T>()
            where T : Component => [.. view.Children.Select(child => child.Get<T>()).OfType<T>()];

        /// <summary>Every component of that kind whose node lies within a distance of this one.</summary>
        public List<T> FindObjectsWithinProximity<T>(float distance)
            where T : Component =>
            Stage
                .FindAll<T>()
                .FindAll(found => Vector3.Distance(found.Node.WorldPosition, view.WorldPosition) <= distance);

        /// <summary>Logs the names of this node and all under it, for looking into a screen.</summary>
        public void PrintChildrenNames()
        {
            var rule = new string('=', 38);
            Log.Info(
                $"PRINTING CHILDREN OF {view.Name}\n{rule}\n{string.Join('\n', view.Subtree().Select(node => node.Name))}\n{rule}"
            );
        }

        public Node? GetChildGameObject(string name) => view.Find(name);

        /// <summary>The first active node of that name under this one, or at it too with <paramref name="includeParent"/>.</summary>
        public Node? GetChildGameObject(string name, bool includeParent) =>
            ActiveSubtree(view, includeParent).FirstOrDefault(node => node.Name == name);

        /// <summary>The first such component on an active node under this one, or on it too with <paramref name="includeParent"/>.</summary>
        public T? GetChildComponent<T>(bool includeParent)
            where T : Component =>
            ActiveSubtree(view, includeParent).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

        /// <summary>The component on the direct child of that name, which is made the first time it is asked for.</summary>
        public T Part<T>(string name, Func<T> create)
            where T : Component
        {
            if (view.Child(name)?.Get<T>() is { } existing)
                return existing;
            var part = create();
            part.Node.Name = name;
            return part;
        }

        public void addOutline(bool isWhite = false) => view.AddOutline(isWhite ? Color.White : UIKit.Glow);

        /// <summary>
        /// Four lines just inside the edges, which follow the view's size. A view that has them keeps them as they are.
        /// </summary>
        public void AddOutline(Color color, float thickness = 1)
        {
            if (view.HasChildWithTag(OutlineTop))
                return;
            foreach (var (name, anchorMin, anchorMax, offsetMin, offsetMax) in OutlineLines(thickness))
            {
                var line = new Node(name, view) { AnchorMin = anchorMin, AnchorMax = anchorMax };
                (line.OffsetMin, line.OffsetMax) = (offsetMin, offsetMax);
                line.Add(new Image { Color = color, RaycastTarget = false });
                line.Add(new LayoutElement { IgnoreLayout = true });
            }
        }

        public void setOutlineColor(Color? color = null)
        {
            foreach (var name in OutlineNames)
                view.Child(name)?.Get<Image>()?.Color = color ?? UIKit.Glow;
        }

        public void removeOutline()
        {
            if (view.Child(OutlineTop) is null)
                return;
            foreach (var name in OutlineNames)
                view.Child(name)?.DestroyNow();
        }
    }

    static IEnumerable<string> OutlineNames => OutlineLines(1).Select(line => line.Name);

    // y up: the top edge is at anchor 1.
    static (string Name, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)[] OutlineLines(
        float thickness
    ) =>
        [
            (OutlineTop, new(0, 1), new(1, 1), new(0, -thickness), Vector2.Zero),
            ("Outline-Right", new(1, 0), new(1, 1), new(-thickness, 0), Vector2.Zero),
            ("Outline-Bottom", Vector2.Zero, new(1, 0), Vector2.Zero, new(0, thickness)),
            ("Outline-Left", Vector2.Zero, new(0, 1), Vector2.Zero, new(thickness, 0)),
        ];

    /// <summary>The alpha of this one graphic, over its colour, which is left as it is.</summary>
    public static void setOpacity(this Graphic graphic, float opacity) =>
        graphic.Tint = graphic.Tint.WithAlpha(opacity);

    public static void SetButtonColors(
        this Selectable button,
        Color normal,
        Color pressed,
        Color highlighted,
        Color disabled
    ) => button.Tints = new(normal, highlighted, pressed, disabled);

    static IEnumerable<Node> ActiveSubtree(Node view, bool includeParent) =>
        view.Subtree().Skip(includeParent ? 0 : 1).Where(node => node.IsActiveInTree);

    /// <param name="fontSize">With best fit, the largest size; without, the size. 0 for no cap, or no change.</param>
    public static void SetToBestFit(this Label label, bool isTrue, float fontSize = 0)
    {
        label.BestFit = isTrue;
        if (isTrue)
            (label.MinSize, label.MaxSize) = (0, fontSize < 1 ? UIKit.UncappedSize : fontSize);
        else if (fontSize > 0)
            label.FontSize = fontSize;
    }

    /// <summary>Sets the text and, where given, the style, in one expression.</summary>
    /// <param name="size">The largest size that best fit may choose.</param>
    public static T Styled<T>(
        this T label,
        string text,
        float? size = null,
        Color? color = null,
        TextAlignment? alignment = null,
        string? font = null
    )
        where T : Label
    {
        (label.Text, label.Color, label.Alignment) = (text, color ?? label.Color, alignment ?? label.Alignment);
        if (size is { } cap)
            UIKit.setLabelSize(label, cap);
        if (font is not null)
            UIKit.setLabelFont(label, font);
        return label;
    }

    /// <summary>Sets the sprite by name and, where given, the colour, in one expression.</summary>
    public static Image Showing(this Image image, string? spriteName, Color? color = null)
    {
        (image.Sprite, image.Color) = (Sprite.Load(spriteName), color ?? image.Color);
        return image;
    }

    public static T Named<T>(this T component, string name)
        where T : Component
    {
        component.Node.Name = name;
        return component;
    }

    /// <summary>Gives the image the width that its sprite needs at its present height, about the same centre.</summary>
    public static void CenterByAspectRatio(this Image image)
    {
        if (image.Sprite is not { } sprite)
            return;
        var node = image.Node;
        var growth = node.Size.Y * sprite.Size.X / sprite.Size.Y - node.Size.X;
        node.SizeDelta += new Vector2(growth, 0);
        node.AnchoredPosition += new Vector2(growth * (node.Pivot.X - 0.5f), 0);
    }

    /// <summary>Lays a second picture over an image, such as a frame over a portrait. Both stay sharp at any size.</summary>
    public static Image Overlay(this Image image, Sprite? overlay)
    {
        var layer = image.Node.Part(
            "Overlay",
            () => new Node(parent: image.Node).Stretch().Add(new IconImage { RaycastTarget = false })
        );
        (layer.Sprite, layer.PreserveAspect) = (overlay, image.PreserveAspect);
        return layer;
    }
}
