using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Skull and jaw shapes shared by several animals, in a skull frame (u along the snout, v downward).</summary>
public static class Skulls
{
    static readonly float[] TheropodOutline =
    {
        0.02f, 0.2f, 0.18f, 0.03f, 0.42f, 0.04f, 0.68f, 0.13f, 0.88f, 0.26f, 0.99f, 0.4f, 1.0f, 0.52f, 0.95f, 0.6f,
        0.84f, 0.65f, 0.62f, 0.74f, 0.4f, 0.74f, 0.24f, 0.72f, 0.1f, 0.77f, 0.0f, 0.6f, -0.01f, 0.38f,
    };

    /// <summary>
    /// A meat-eater's skull: a rounded snout, a big eye socket behind the window in front of it, a jaw line that
    /// bows down under the teeth, and curved blade teeth leaning back.
    /// </summary>
    public static void Theropod(Layer l, Frame f) => Heads.Skull(l, f, TheropodOutline,
        new[]
        {
            new Hole(0.24f, 0.3f, 0.08f, 0.16f, -10), new Hole(0.5f, 0.42f, 0.12f, 0.14f, 8),
            new Hole(0.9f, 0.42f, 0.04f, 0.065f), new Hole(0.08f, 0.44f, 0.035f, 0.14f, 10),
        },
        new TeethRow(0.34f, 0.72f, 0.95f, 0.6f, 9, 0.24f, Width: 0.75f, Bow: 0.06f, Hook: 0.3f));

    /// <summary>Height of the meat-eater's skull roof at u, in frame heights, between the outline's top points.</summary>
    public static float TheropodRoof(float u)
    {
        // Points 1..5 of the outline run along the roof from behind the eye to the snout.
        const int first = 1, last = 5;
        float U(int i) => TheropodOutline[2 * i];
        float V(int i) => TheropodOutline[2 * i + 1];
        if (u <= U(first)) return V(first);
        for (int i = first + 1; i <= last; i++)
            if (u <= U(i)) return Geo.Lerp(V(i - 1), V(i), (u - U(i - 1)) / (U(i) - U(i - 1)));
        return V(last);
    }

    public static void TheropodJaw(Layer l, Frame f)
    {
        var jf = f.Turned(9, f.P(0.06f, 0.7f));
        Heads.Skull(l, jf,
            new[]
            {
                0.03f, 0.68f, 0.3f, 0.71f, 0.62f, 0.71f, 0.88f, 0.66f, 0.97f, 0.68f, 0.96f, 0.75f, 0.82f, 0.8f,
                0.55f, 0.86f, 0.3f, 0.93f, 0.1f, 0.96f, 0.0f, 0.86f,
            },
            new[] { new Hole(0.22f, 0.83f, 0.07f, 0.045f, -6) },
            new TeethRow(0.4f, 0.71f, 0.92f, 0.67f, 8, 0.17f, Up: true, Width: 0.75f, Bow: 0.01f, Hook: 0.3f));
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

    /// <summary>A short deep skull: the abelisaurs, with a blunt round snout and a big eye socket.</summary>
    public static void Short(Layer l, Frame f) => Heads.Skull(l, f,
        new[]
        {
            0.0f, 0.22f, 0.2f, 0.02f, 0.5f, 0.02f, 0.78f, 0.14f, 0.96f, 0.34f, 1.0f, 0.52f, 0.94f, 0.66f, 0.76f, 0.72f,
            0.5f, 0.78f, 0.28f, 0.77f, 0.12f, 0.8f, 0.0f, 0.62f,
        },
        new[] { new Hole(0.28f, 0.32f, 0.09f, 0.15f, -10), new Hole(0.55f, 0.44f, 0.1f, 0.12f, 8), new Hole(0.88f, 0.4f, 0.04f, 0.06f) },
        new TeethRow(0.35f, 0.77f, 0.94f, 0.68f, 8, 0.2f, Width: 0.75f, Bow: 0.04f, Hook: 0.3f));
}
