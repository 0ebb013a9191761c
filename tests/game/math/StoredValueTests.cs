/*
 * Checks value types that are stored and converted: their JSON and byte forms, comparison,
 * damping, matrices, colours and boxes. Saved carries four of them through both writers. The other
 * tests work on single values, and AssertNear is used where rotation leaves rounding errors.
 */
namespace Veloria.Tests.Game;

public sealed class StoredValueTests : WorldTest
{
    public sealed class Saved
    {
        public MyVector3 position = new(1, 2, 3);
        public MyQuaternion rotation = MyQuaternion.identity;
        public MyRect area;
        public MyBounds box;
    }

    [Fact]
    public void Json_holds_only_public_fields_and_the_byte_form_holds_everything()
    {
        var saved = new Saved { area = new(1, 2, 3, 4), box = new(new(1, 2, 3), new(2, 4, 6)) };
        // Removing ".0" makes 1.0 and 1 read alike. MyRect and MyBounds come out empty because
        // they have no public fields to write.
        Assert.Equal(
            """{"position":{"x":1,"y":2,"z":3},"rotation":{"x":0,"y":0,"z":0,"w":1},"area":{},"box":{}}""",
            RecordJson.Write(saved).Replace(".0", ""));

        var read = Bson.ToObject<Saved>(Bson.ToBson(saved))!;
        Assert.Equal(
            (saved.position, saved.rotation, saved.area, saved.box),
            (read.position, read.rotation, read.area, read.box));
    }

    [Fact]
    public void The_operator_forgives_a_tiny_difference_but_Equals_does_not()
    {
        var tiny = new MyVector3(1e-6f, 0, 0);
        Assert.Equal((true, false), (tiny == MyVector3.zero, tiny.Equals(MyVector3.zero)));
        // A length of 1e-6 is too short to normalise and gives zero, while 2e-5 gives a unit
        // vector.
        Assert.Equal((MyVector3.zero, MyVector3.right), (tiny.normalized, (tiny * 20).normalized));
        // -0 equals 0, so both need the same hash although their bits differ.
        Assert.Equal(0, new MyVector2(-0f, 0).GetHashCode());

        // Negating all four parts gives the same rotation, so the angle is 0, yet the operator
        // compares the parts and says unequal.
        var opposite = new MyQuaternion(0, 0, 0, -1);
        Assert.Equal(
            (false, 0f),
            (MyQuaternion.identity == opposite, MyQuaternion.Angle(MyQuaternion.identity, opposite)));
        Assert.Equal("Invalid Vector3 index!", Assert.Throws<IndexOutOfRangeException>(() => tiny[3] = 1).Message);
    }

    [Fact]
    public void A_damped_vector_settles_on_its_target_without_passing_it()
    {
        MyVector2 at = default, velocity = default, target = new(10, 0);
        // velocity carries over from step to step. The range check forbids a step backwards and
        // holds each step to the maximum speed of 20 a second.
        for (int step = 0; step < 200; step++)
        {
            var next = MyVector2.SmoothDamp(at, target, ref velocity, 0.2f, maxSpeed: 20, FrameSeconds);
            Assert.InRange(next.x - at.x, 0, 20 * FrameSeconds);
            at = next;
        }

        Assert.Equal("(10.0, 0.0)", at.ToString());
    }

    [Fact]
    public void Matrices_and_rotations_act_on_column_vectors()
    {
        var quarterTurn = Quaternion.Euler(0, 90, 0).ToMyQuaternion();
        // The rightmost factor acts first: forward is scaled to (0, 0, 2), turned to (2, 0, 0) and
        // moved to (3, 2, 3).
        var matrix = MyMatrix4x4.Translate(new(1, 2, 3)) * MyMatrix4x4.Rotate(quarterTurn)
            * MyMatrix4x4.Scale(new(1, 1, 2));
        // Translation sits in the last column, and the flat index runs down columns: 14 is 3 * 4 +
        // 2, row 2 of column 3.
        Assert.Equal((1f, 2f, 3f), (matrix.m03, matrix[1, 3], matrix[14]));
        AssertNear(new(3, 2, 3), matrix.MultiplyPoint(MyVector3.forward).ToVector3());
        AssertNear(new(3, 2, 3), Vector3.Transform(Vector3.Forward, matrix.ToMatrix4x4()));
        AssertNear(Vector3.Right, (quarterTurn * MyVector3.forward).ToVector3());
        Assert.Equal(-90, MyVector2.SignedAngle(MyVector2.up, MyVector2.right), 1e-3f);
        Assert.Throws<IndexOutOfRangeException>(() => matrix.SetRow(4, default));
    }

    [Fact]
    public void Colours_survive_hue_and_back_and_truncate_to_bytes()
    {
        // Gray and black have no hue of their own, so they test the way back without one.
        MyColor[] colours = [MyColor.blue, MyColor.gray, MyColor.black, new(0.9f, 0.2f, 0.5f), new(0.3f, 0.8f, 0.1f)];
        Assert.All(colours, colour =>
        {
            MyColor.RGBToHSV(colour, out float h, out float s, out float v);
            Assert.True(colour == MyColor.HSVToRGB(h, s, v));
        });
        // 0.5 * 255 is 127.5, cut to 127, and the alpha of 2 is held to 255.
        Assert.Equal("RGBA(255, 127, 0, 255)", ((MyColor32)new MyColor(1, 0.5f, 0, 2)).ToString());
    }

    [Fact]
    public void Moving_one_edge_leaves_the_opposite_edge()
    {
        // The right edge stays at 10, so the width shrinks to 8. Contains takes in the minimum
        // edge but not the maximum one.
        var rect = new MyRect(0, 0, 10, 10) { xMin = 2 };
        Assert.Equal(
            (8f, true, false),
            (rect.width, rect.Contains(new MyVector2(2, 0)), rect.Contains(new MyVector2(10, 5))));

        // The second argument is the full size, so x runs from -1 to 1. Taking in 3 makes it -1 to
        // 3: centre 1, extent 2.
        var box = new MyBounds(default, new(2, 2, 2));
        box.Encapsulate(new MyVector3(3, 0, 0));
        Assert.Equal("Center: (1.0, 0.0, 0.0), Extents: (2.0, 1.0, 1.0)", box.ToString());
    }
}
