namespace Orvantis.Game.Screens.Features;

/// <summary>A genome as a turning double helix, one rung for each letter, with the kingdom at the top.</summary>
internal sealed class GeneStrand : Component
{
    const int Layer = 9;
    const int Rungs = 3 * OrganismDesign.GeneCount;
    const float RungPitch = 0.05f;
    const float RungTwist = -14;
    const float Radius = 0.1f;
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
            'A' => new(1, 0.36f, 0.4f),
            'T' => new(1, 0.84f, 0.35f),
            'G' => new(0.35f, 0.92f, 0.55f),
            'C' => new(0.3f, 0.6f, 1),
            _ => new(0.333f, 0.333f, 0.333f),
        };

    public void Show(OVOrganism organism)
    {
        foreach (var (material, letter) in _rungs.Zip(organism.fullGeneString()))
            material.Color = colorForNucleotide(letter);
    }

    protected override void OnCreate()
    {
        for (var height = Rungs / 2; height >= -Rungs / 2; height--)
            _rungs.Add(AddNucleotide(height));
    }

    protected override void OnUpdate() => Node.Rotate(Vector3.UnitY, DegreesPerSecond * Frame.DeltaTime);

    Material AddNucleotide(int height)
    {
        var material = Material.Standard(Color.Gray);
        var rung = new Node("nucleotide", Node)
        {
            LocalPosition = new(0, RungPitch * height, 0),
            LocalRotation = Node.Euler(0, RungTwist * height, 0),
        };
        Add("barCenterNode", Mesh.Cylinder, 0, new(0.018f, Radius, 0.018f)).LocalRotation = Node.Euler(0, 0, 90);
        Add("leftSphereNode", Mesh.Ball, -Radius, new(RungPitch));
        Add("rightSphereNode", Mesh.Ball, Radius, new(RungPitch));
        return material;

        Node Add(string name, Mesh mesh, float x, Vector3 scale)
        {
            var part = MeshRenderer.Create(name, mesh, material, rung).Node;
            (part.Layer, part.LocalPosition, part.LocalScale) = (Layer, new(x, 0, 0), scale);
            return part;
        }
    }
}
