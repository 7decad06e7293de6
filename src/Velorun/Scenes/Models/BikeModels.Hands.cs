using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class BikeModels
{
    // Glove vertex colours: the material gives the glove's colour; pads and seams are darker.
    private static readonly Color GloveBase = new(1f, 1f, 1f);
    private static readonly Color GlovePad = new(0.42f, 0.42f, 0.44f);
    private static readonly Color GloveSeam = new(0.7f, 0.7f, 0.72f);

    /// <summary>
    /// The gloved hands on the grips and the jacket sleeves. A hand is drawn in "hand space" (x outward along the
    /// grip, y up, z forward, origin on the grip's centre); the left hand is the right one mirrored.
    /// </summary>
    private static void BuildHands(Kit k)
    {
        var s = k.S;
        var axis = s.GripAxis;
        var glove = GloveMaterials.Get(1);
        for (int side = -1; side <= 1; side += 2)
        {
            var m = new Vector3(side, 1, 1);
            var grip = s.Grip * m;
            var ax = axis * m;
            var rot = GripRotation(ax, side);
            // Hand space to bike space: the right hand's frame, mirrored across the bike for the left.
            var rightFrame = Matrix4x4.CreateFromQuaternion(GripRotation(axis, 1)) * Matrix4x4.CreateTranslation(s.Grip);
            var handToBike = side > 0 ? rightFrame : rightFrame * Matrix4x4.CreateScale(-1f, 1f, 1f);

            Transform handParent = k.Steer;
            if (side > 0)
            {
                var twist = ModelParts.Child(k.Steer, BikePartNames.RightGrip, grip, rot);
                var tb = ModelParts.BuilderFor(twist.transform);
                tb.Cylinder(grip - ax * GripHalfLength, grip + ax * GripHalfLength, GripRadius, 10, Black);
                tb.Cylinder(grip + ax * GripHalfLength, grip + ax * (GripHalfLength + 0.015f), 0.014f, 8, Alloy);
                ModelParts.Attach(twist, tb, ModelMaterials.Lit);
                k.Rig.RightGrip = twist.transform;
                handParent = twist.transform;
            }
            var hand = ModelParts.Child(handParent, side > 0 ? BikePartNames.RightHand : BikePartNames.LeftHand, grip, rot);
            var hb = ModelParts.BuilderFor(hand.transform);
            hb.PushMatrix(handToBike);
            HandBody(hb);
            Finger(hb, 0.011f, 0.0095f);
            Finger(hb, 0.031f, 0.0085f);
            hb.PopMatrix();
            k.Rig.HandRenderers.Add(ModelParts.Attach(hand, hb, glove)!);

            var knuckle = Vector3.Transform(new Vector3(-0.02f, 0.03f, 0.012f), handToBike);
            var fingers = ModelParts.Child(hand.transform, side > 0 ? BikePartNames.RightFingers : BikePartNames.LeftFingers, knuckle, rot);
            var fb = ModelParts.BuilderFor(fingers.transform);
            fb.PushMatrix(handToBike);
            Finger(fb, -0.031f, 0.0098f);
            Finger(fb, -0.01f, 0.01f);
            fb.PopMatrix();
            k.Rig.HandRenderers.Add(ModelParts.Attach(fingers, fb, glove)!);
            if (side > 0) { k.Rig.RightHand = hand; k.Rig.RightFingers = fingers.transform; }
            else { k.Rig.LeftHand = hand; k.Rig.LeftFingers = fingers.transform; }

            // The jacket sleeve from the cuff back to the elbow.
            // It stops short of the elbow: from the saddle it runs out of the view's bottom corner, and on the
            // garage stand it reads as a cuff rather than an arm without a rider.
            var cuff = Vector3.Transform(new Vector3(0, 0.06f, -0.13f), handToBike);
            var forearm = Vector3.Transform(new Vector3(0.05f, 0.1f, -0.34f), handToBike);
            k.Bars.Cylinder(cuff, forearm, 0.033f, 0.037f, 10, Jacket);
            k.Bars.Sphere(forearm, 0.037f, 8, Jacket);
        }
    }

    private static void HandBody(MeshBuilder b)
    {
        // Back of the hand over the grip, rising towards the wrist.
        b.Box(new Vector3(0, 0.034f, -0.028f), new Vector3(0.088f, 0.03f, 0.095f), Vec.Euler(22f, 0, 0), GloveBase, 0.012f);
        // Knuckle armour and the palm pad under the grip.
        b.Box(new Vector3(0, 0.05f, 0.004f), new Vector3(0.078f, 0.012f, 0.026f), Vec.Euler(10f, 0, 0), GlovePad, 0.004f);
        b.Box(new Vector3(0, -0.021f, -0.02f), new Vector3(0.08f, 0.014f, 0.05f), Quaternion.Identity, GlovePad, 0.005f);
        // Thumb, wrapping under from the inside.
        b.Tube(new[] { new Vector3(-0.038f, 0.012f, -0.04f), new Vector3(-0.05f, -0.008f, -0.012f), new Vector3(-0.046f, -0.022f, 0.012f) }, 0.0105f, 7, GloveBase, joints: true);
        // Gauntlet cuff and its strap.
        b.Cylinder(new Vector3(0, 0.04f, -0.07f), new Vector3(0, 0.062f, -0.15f), 0.036f, 0.043f, 10, GloveBase);
        b.Cylinder(new Vector3(0, 0.054f, -0.118f), new Vector3(0, 0.058f, -0.132f), 0.0445f, 10, GloveSeam);
    }

    /// <summary>One finger curled over the front of the grip at <paramref name="x"/> along it.</summary>
    private static void Finger(MeshBuilder b, float x, float radius)
    {
        b.Tube(new[]
        {
            new Vector3(x, 0.03f, 0.01f), new Vector3(x, 0.024f, 0.034f), new Vector3(x, -0.004f, 0.037f), new Vector3(x, -0.024f, 0.02f),
        }, radius, 7, GloveBase, joints: true);
    }
}
