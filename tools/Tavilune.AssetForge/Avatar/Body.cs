using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>The fixed body picture: neck, torso, arms, hands, legs and feet, in white and greys for the skin tint.</summary>
public static class Body
{
    public static void Draw(Sketch s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var arm = Doll.Arm(side);
            Doll.Tinted(s, arm, 5);
            using var hand = Doll.Hand(side);
            Doll.Tinted(s, hand, 4);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            using var leg = Doll.Leg(side);
            Doll.Tinted(s, leg, 6);
            using var foot = Doll.Foot(side);
            Doll.Tinted(s, foot, 4);
        }
        using var neck = Doll.Neck();
        Doll.Tinted(s, neck, 5);
        using var torso = Doll.Torso();
        Doll.Tinted(s, torso, 8);
        using var navel = Shapes.Circle(0, -30, 1.8f);
        s.Fill(navel, Ink.TintLine);
    }
}
