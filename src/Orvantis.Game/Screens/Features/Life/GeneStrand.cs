namespace Orvantis.Game.Screens.Features;

/// <summary>A genome as a turning double helix, one strand of three rungs for each gene, the kingdom on top.</summary>
internal sealed class GeneStrand : Component
{
    const int Layer = 9;
    const float RungPitch = 0.05f;
    const float RungTwist = -14;
    const float GenePitch = 3 * RungPitch;
    const float GeneTwist = 3 * RungTwist;
    const float Radius = 0.1f;
    const float BarThickness = 0.03f;
    const float BallSide = 0.05f;
    const int TopIndex = (OrganismDesign.GeneCount - 1) / 2;

    static readonly string[] RungNames = ["firstRung", "secondRung", "thirdRung"];
    const float DegreesPerSecond = -50;
    const float HalfViewWidth = 0.155f;
    const float CameraDistance = 2;

    readonly List<Node> _strands = [];

    public static GeneStrand AddTo(Rect frame, Node parent)
    {
        var camera = new Node("Strand Camera") { LocalPosition = new(0, 0, -CameraDistance) }.Add(
            new Camera
            {
                FieldOfView = float.RadiansToDegrees(
                    2 * MathF.Atan(HalfViewWidth * frame.Height / frame.Width / CameraDistance)
                ),
                CullingMask = 1 << Layer,
                Background = Color.Clear,
                Ambient = new(0.4f, 0.45f, 0.55f),
            }
        );
        new Node("Strand Light") { LocalRotation = Node.Euler(30, 35, 0) }.Add(
            new Light { CullingMask = 1 << Layer, Intensity = 0.8f }
        );
        UIKit
            .addView(frame.X, frame.Y, frame.Width, frame.Height, parent, "Strand View")
            .Add(new CameraView { Camera = camera, RaycastTarget = false });
        return Node.With<GeneStrand>("strandNode");
    }

    public static Color colorForNucleotide(char letter) =>
        letter switch
        {
            'A' => new(1, 0, 0),
            'T' => new(1, 0.92f, 0.016f),
            'G' => new(0, 1, 0),
            'C' => new(0, 0, 1),
            _ => new(0.333f, 0.333f, 0.333f),
        };

    /// <summary>Colours the helix for the organism's five genes, from the kingdom at the top down.</summary>
    public void Show(OVOrganism organism)
    {
        var codons = organism.fullGeneString().Chunk(RungNames.Length).Select(codon => new string(codon));
        foreach (var (strand, codon) in _strands.Zip(codons))
            recolorGeneStrandForGene(strand, codon);
    }

    /// <summary>One rung of the ladder: a bar between two balls, all of the letter's colour.</summary>
    public static Node nucleotideForGene(string letter)
    {
        var nucleotide = new Node("nucleotide");
        var material = Material.Standard(ColorOf(letter));
        Add("barCenterNode", Mesh.Cylinder, 0, new(BarThickness, Radius, BarThickness)).LocalRotation = Node.Euler(
            0,
            0,
            90
        );
        Add("leftSphereNode", Mesh.Ball, -Radius, new(BallSide));
        Add("rightSphereNode", Mesh.Ball, Radius, new(BallSide));
        return nucleotide;

        Node Add(string name, Mesh mesh, float x, Vector3 scale)
        {
            var part = MeshRenderer.Create(name, mesh, material, nucleotide).Node;
            (part.Layer, part.LocalPosition, part.LocalScale) = (Layer, new(x, 0, 0), scale);
            return part;
        }
    }

    /// <summary>The three rungs of a codon, each a little turned from the one above it.</summary>
    public static Node geneStrandForGene(string codon)
    {
        var strand = new Node("geneStrand");
        for (var letter = 0; letter < RungNames.Length; letter++)
        {
            var step = 1 - letter;
            var rung = nucleotideForGene(LetterAt(codon, letter));
            rung.Name = RungNames[letter];
            (rung.LocalPosition, rung.LocalRotation) = (
                new(0, RungPitch * step, 0),
                Node.Euler(0, RungTwist * step, 0)
            );
            rung.SetParent(strand);
        }
        return strand;
    }

    /// <summary>The strand of a codon in its place in the helix: each gene stands higher and turned further on.</summary>
    public static Node geneStrandForGeneAtIndex(string codon, int index)
    {
        var strand = geneStrandForGene(codon);
        (strand.LocalPosition, strand.LocalRotation) = (
            new(0, GenePitch * index, 0),
            Node.Euler(0, GeneTwist * index, 0)
        );
        return strand;
    }

    public static void recolorGeneStrandForGene(Node strand, string codon)
    {
        for (var letter = 0; letter < RungNames.Length; letter++)
            if (strand.Find(RungNames[letter]) is { } rung)
                recolorNucleotide(rung, LetterAt(codon, letter));
    }

    public static void recolorNucleotide(Node nucleotide, string letter)
    {
        var material = Material.Standard(ColorOf(letter));
        foreach (var part in (string[])["barCenterNode", "leftSphereNode", "rightSphereNode"])
            if (nucleotide.Find(part)?.Get<MeshRenderer>() is { } renderer)
                renderer.Material = material;
    }

    // The kingdom stands two places above the middle and the last attribute two below, so the helix is centred
    // on the node that turns it.
    protected override void OnCreate()
    {
        for (var gene = 0; gene < OrganismDesign.GeneCount; gene++)
        {
            var strand = geneStrandForGeneAtIndex("---", TopIndex - gene);
            strand.SetParent(Node);
            _strands.Add(strand);
        }
    }

    protected override void OnUpdate() => Node.Rotate(Vector3.UnitY, DegreesPerSecond * Frame.DeltaTime);

    static Color ColorOf(string letter) => colorForNucleotide(letter.Length > 0 ? letter[0] : '-');

    static string LetterAt(string codon, int index) => index < codon.Length ? codon[index..(index + 1)] : "-";
}
