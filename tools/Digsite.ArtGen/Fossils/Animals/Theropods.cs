using Digsite.ArtGen.Fossils.Blocks;
using Digsite.ArtGen.Fossils.Core;
using static Digsite.ArtGen.Fossils.Core.Geo;

namespace Digsite.ArtGen.Fossils.Animals;

/// <summary>The meat-eaters and their feathered kin, all on the two-legged body with their own marks.</summary>
public static class Theropods
{
    const string Cat = "dinosaur";

    public static Skeleton Tyrannosaurus()
    {
        var sk = new Skeleton(Cat, "Tyrannosaurus");
        var b = new Biped(new BipedSpec { SkullL = 270, SkullH = 160, ArmLen = 60, ArmW = 11, LegLen = 340, LegW = 38 });
        b.Leg(sk, true);
        b.Tail(sk);
        b.Hip(sk);
        b.Back(sk);
        b.Ribs(sk);
        b.Neck(sk);
        b.Leg(sk, false);
        sk.One(l => Limbs.Arm(l, b.ShoulderJoint, b.ShoulderJoint + FromAngle(95, 28), b.ShoulderJoint + FromAngle(80, 52), 11, 2, 22, 9));
        b.Jaw(sk);
        b.Skull(sk);
        return sk;
    }
}
