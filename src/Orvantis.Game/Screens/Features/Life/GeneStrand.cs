namespace Orvantis.Game.Screens.Features;

/// <summary>A genome as a turning double helix, one strand of three rungs for each gene, the first gene lowest.</summary>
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

    static readonly string[] RungNames = ["firstRung", "secondRung", "thirdRung"];
    const float DegreesPerSecond = -50;
    const float HalfViewWidth = 0.155f;
    const float CameraDistance = 2;

    readonly List<Material> _rungs = [];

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

    public void Show(OVOrganism organism)
    {
        foreach (var (material, letter) in _rungs.Zip(organism.fullGeneString()))
            material.Color = colorForNucleotide(letter);
    }

    // The helix stands on its middle, so that the camera need not know how tall it is.
    protected override void OnCreate()
    {
        var middle = (OrganismDesign.GeneCount - 1) * GenePitch / 2;
        for (var gene = 0; gene < OrganismDesign.GeneCount; gene++)
        {
            var strand = new Node("geneStrand", Node)
            {
                LocalPosition = new(0, GenePitch * gene - middle, 0),
                LocalRotation = Node.Euler(0, GeneTwist * gene, 0),
            };
            for (var letter = 0; letter < RungNames.Length; letter++)
                _rungs.Add(AddNucleotide(strand, RungNames[letter], 1 - letter));
        }
    }

    protected override void OnUpdate() => Node.Rotate(Vector3.UnitY, DegreesPerSecond * Frame.DeltaTime);

    /// <param name="step">Rungs above the strand's middle: 1, 0 or -1.</param>
    Material AddNucleotide(Node strand, string name, int step)
    {
        var material = Material.Standard(Color.Gray);
        var rung = new Node(name, strand)
        {
            LocalPosition = new(0, RungPitch * step, 0),
            LocalRotation = Node.Euler(0, RungTwist * step, 0),
        };
        Add("barCenterNode", Mesh.Cylinder, 0, new(BarThickness, Radius, BarThickness)).LocalRotation = Node.Euler(
            0,
            0,
            90
        );
        Add("leftSphereNode", Mesh.Ball, -Radius, new(BallSide));
        Add("rightSphereNode", Mesh.Ball, Radius, new(BallSide));
        return material;

        Node Add(string name, Mesh mesh, float x, Vector3 scale)
        {
            var part = MeshRenderer.Create(name, mesh, material, rung).Node;
            (part.Layer, part.LocalPosition, part.LocalScale) = (Layer, new(x, 0, 0), scale);
            return part;
        }
    }
}
