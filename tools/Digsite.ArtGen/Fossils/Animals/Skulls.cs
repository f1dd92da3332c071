using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Skull and jaw shapes shared by several animals, in a skull frame (u along the snout, v downward).</summary>
public static class Skulls
{
    public static void Theropod(Layer l, Frame f) => Heads.Skull(l, f,
        new[] { 0.02f, 0.18f, 0.22f, 0.0f, 0.55f, 0.08f, 0.84f, 0.22f, 1.0f, 0.4f, 0.98f, 0.62f, 0.7f, 0.68f, 0.35f, 0.74f, 0.08f, 0.74f, 0.0f, 0.46f },
        new[] { new Hole(0.25f, 0.28f, 0.055f, 0.11f), new Hole(0.5f, 0.4f, 0.1f, 0.13f), new Hole(0.9f, 0.38f, 0.035f, 0.06f), new Hole(0.09f, 0.38f, 0.04f, 0.13f) },
        new TeethRow(0.36f, 0.72f, 0.97f, 0.6f, 9, 0.2f));

    public static void TheropodJaw(Layer l, Frame f)
    {
        var jf = f.Turned(9, f.P(0.06f, 0.7f));
        Heads.Skull(l, jf,
            new[] { 0.03f, 0.66f, 0.4f, 0.72f, 0.95f, 0.64f, 0.98f, 0.76f, 0.6f, 0.92f, 0.2f, 0.98f, 0.0f, 0.84f },
            new[] { new Hole(0.2f, 0.84f, 0.06f, 0.05f) },
            new TeethRow(0.4f, 0.7f, 0.93f, 0.64f, 8, 0.14f, Up: true));
    }

    /// <summary>A long low snout full of conical teeth, nostrils set back: the fish-eating spinosaurids.</summary>
    public static void Croc(Layer l, Frame f) => Heads.Skull(l, f,
        new[] { 0.0f, 0.25f, 0.18f, 0.02f, 0.4f, 0.12f, 0.7f, 0.3f, 0.92f, 0.34f, 1.0f, 0.5f, 0.97f, 0.68f, 0.8f, 0.66f, 0.6f, 0.64f, 0.3f, 0.72f, 0.06f, 0.74f },
        new[] { new Hole(0.2f, 0.28f, 0.05f, 0.12f), new Hole(0.36f, 0.42f, 0.06f, 0.11f), new Hole(0.55f, 0.3f, 0.03f, 0.05f) },
        new TeethRow(0.32f, 0.7f, 0.99f, 0.66f, 12, 0.18f, Width: 0.6f));

    public static void CrocJaw(Layer l, Frame f)
    {
        var jf = f.Turned(7, f.P(0.05f, 0.7f));
        Heads.Skull(l, jf,
            new[] { 0.02f, 0.66f, 0.5f, 0.68f, 0.96f, 0.66f, 0.96f, 0.78f, 0.6f, 0.84f, 0.2f, 0.94f, 0.0f, 0.82f },
            Array.Empty<Hole>(), new TeethRow(0.4f, 0.67f, 0.94f, 0.66f, 10, 0.14f, Up: true, Width: 0.6f));
    }

    /// <summary>A toothless beak with big eyes: ornithomimids and oviraptors.</summary>
    public static void Beak(Layer l, Frame f) => Heads.Skull(l, f,
        new[] { 0.0f, 0.3f, 0.15f, 0.02f, 0.42f, 0.05f, 0.75f, 0.3f, 1.0f, 0.62f, 0.72f, 0.66f, 0.4f, 0.72f, 0.1f, 0.74f },
        new[] { new Hole(0.27f, 0.3f, 0.1f, 0.18f), new Hole(0.53f, 0.46f, 0.08f, 0.1f), new Hole(0.74f, 0.42f, 0.04f, 0.06f) });

    public static void BeakJaw(Layer l, Frame f)
    {
        var jf = f.Turned(6, f.P(0.06f, 0.7f));
        Heads.Skull(l, jf, new[] { 0.02f, 0.68f, 0.5f, 0.72f, 0.95f, 0.68f, 0.8f, 0.82f, 0.4f, 0.88f, 0.05f, 0.86f }, Array.Empty<Hole>());
    }

    /// <summary>A short deep skull: the abelisaurs, with a blunt snout.</summary>
    public static void Short(Layer l, Frame f) => Heads.Skull(l, f,
        new[] { 0.0f, 0.2f, 0.25f, 0.0f, 0.6f, 0.05f, 0.9f, 0.25f, 1.0f, 0.5f, 0.95f, 0.7f, 0.6f, 0.75f, 0.2f, 0.8f, 0.0f, 0.6f },
        new[] { new Hole(0.28f, 0.3f, 0.07f, 0.12f), new Hole(0.52f, 0.42f, 0.09f, 0.12f), new Hole(0.88f, 0.36f, 0.04f, 0.06f) },
        new TeethRow(0.35f, 0.77f, 0.96f, 0.7f, 8, 0.18f));
}
