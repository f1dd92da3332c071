/*
 * Lists the builder methods of all the fossils in one fixed sequence, so that a caller can go
 * through them without knowing the animal classes.
 */
using Digsite.ArtGen.Fossils.Core;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>Every fossil of the game in catalogue order: the dinosaurs, then the other finds.</summary>
public static class Roster
{
    /// <summary>
    /// Holds method references, not finished skeletons: a fossil is built when the caller invokes
    /// its entry, and anew each time. Position carries the catalogue order, so a new builder must
    /// be inserted at its proper place.
    /// </summary>
    public static IEnumerable<Func<Skeleton>> All() => new Func<Skeleton>[]
    {
        Theropods.Tyrannosaurus, Ceratopsians.Triceratops, Armoured.Stegosaurus, Sauropods.Brachiosaurus,
        Theropods.Velociraptor, Armoured.Ankylosaurus, BipedHerbivores.Parasaurolophus, Theropods.Spinosaurus,
        Sauropods.Diplodocus, BipedHerbivores.Pachycephalosaurus, Theropods.Allosaurus, BipedHerbivores.Iguanodon,
        Theropods.Carnotaurus, Ceratopsians.Styracosaurus, Theropods.Dilophosaurus, BipedHerbivores.Gallimimus,
        BipedHerbivores.Therizinosaurus, Theropods.Baryonyx, Ceratopsians.Protoceratops, BipedHerbivores.Oviraptor,
        Flyers.Pteranodon, Flyers.Archaeopteryx, SeaLife.Dunkleosteus,
        SeaLife.Plesiosaurus, SeaLife.Mosasaurus, SeaLife.Ichthyosaurus,
        Invertebrates.Trilobite, Invertebrates.Ammonite,
        IceAge.Mammoth, IceAge.Smilodon,
    };
}
