/*
 * Gives the generic Var a concrete class for each kind of value, so that plain values and boxes
 * can stand in for each other in assignments and calls. Storage, Reset, ToString and the untyped
 * access through IVar are inherited; the classes add only constructors and conversions. Converting
 * a value makes a new box, and converting a box reads its Value at that moment, so later changes
 * do not pass between the two. Converting a null box to its value throws, because the operator
 * reads Value from it.
 */
namespace Foundation;

// The named boxes, one for each kind of value. All but VarObject convert to and from their value implicitly.

public sealed class VarBool(bool value) : Var<bool>(value)
{
    /// <summary>
    /// A primary constructor leaves a class without a parameterless one, so it is declared here.
    /// The box starts at false, the same value that Reset restores.
    /// </summary>
    public VarBool() : this(default(bool)) { }
    public static implicit operator VarBool(bool value) => new(value);
    public static implicit operator bool(VarBool box) => box.Value;
}

public sealed class VarByte(byte value) : Var<byte>(value)
{
    public VarByte() : this(default(byte)) { }
    public static implicit operator VarByte(byte value) => new(value);
    public static implicit operator byte(VarByte box) => box.Value;
}

/// <summary>
/// Holds the reference and copies no bytes, so a change to an element shows in the box and in the
/// caller's array. It starts as null, not as an empty array.
/// </summary>
public sealed class VarBytes(byte[]? value) : Var<byte[]?>(value)
{
    public VarBytes() : this(default(byte[])) { }
    public static implicit operator VarBytes(byte[]? value) => new(value);
    public static implicit operator byte[]?(VarBytes box) => box.Value;
}

public sealed class VarChar(char value) : Var<char>(value)
{
    public VarChar() : this(default(char)) { }
    public static implicit operator VarChar(char value) => new(value);
    public static implicit operator char(VarChar box) => box.Value;
}

/// <summary>
/// ToString gives the name of the array type and not the characters, as arrays do not override it.
/// </summary>
public sealed class VarChars(char[]? value) : Var<char[]?>(value)
{
    public VarChars() : this(default(char[])) { }
    public static implicit operator VarChars(char[]? value) => new(value);
    public static implicit operator char[]?(VarChars box) => box.Value;
}

public sealed class VarColor(Color value) : Var<Color>(value)
{
    public VarColor() : this(default(Color)) { }
    public static implicit operator VarColor(Color value) => new(value);
    public static implicit operator Color(VarColor box) => box.Value;
}

/// <summary>
/// Starts at DateTime.MinValue with an unspecified kind, so an unset box is not recognisable by
/// null.
/// </summary>
public sealed class VarDateTime(DateTime value) : Var<DateTime>(value)
{
    public VarDateTime() : this(default(DateTime)) { }
    public static implicit operator VarDateTime(DateTime value) => new(value);
    public static implicit operator DateTime(VarDateTime box) => box.Value;
}

public sealed class VarDecimal(decimal value) : Var<decimal>(value)
{
    public VarDecimal() : this(default(decimal)) { }
    public static implicit operator VarDecimal(decimal value) => new(value);
    public static implicit operator decimal(VarDecimal box) => box.Value;
}

/// <summary>
/// A float or an int can be assigned too: C# widens it to double before applying the operator.
/// ToString writes the number in the current culture.
/// </summary>
public sealed class VarDouble(double value) : Var<double>(value)
{
    public VarDouble() : this(default(double)) { }
    public static implicit operator VarDouble(double value) => new(value);
    public static implicit operator double(VarDouble box) => box.Value;
}

public sealed class VarFloat(float value) : Var<float>(value)
{
    public VarFloat() : this(default(float)) { }
    public static implicit operator VarFloat(float value) => new(value);
    public static implicit operator float(VarFloat box) => box.Value;
}

/// <summary>
/// Reset only lets go of the reference; it does nothing to the scene object.
/// </summary>
public sealed class VarGObject(SceneObject? value) : Var<SceneObject?>(value)
{
    public VarGObject() : this(default(SceneObject)) { }
    public static implicit operator VarGObject(SceneObject? value) => new(value);
    public static implicit operator SceneObject?(VarGObject box) => box.Value;
}

/// <summary>
/// With a box in a variable, box += 1 compiles but puts a new box there, and other holders of the
/// old one see no change; box.Value += 1 changes the shared box. Through IVar the type must fit: a
/// boxed long 5 throws InvalidCastException, as does null, and the old number stays.
/// </summary>
public sealed class VarInt(int value) : Var<int>(value)
{
    public VarInt() : this(default(int)) { }
    public static implicit operator VarInt(int value) => new(value);
    public static implicit operator int(VarInt box) => box.Value;
}

/// <summary>
/// A VarInt does not convert to a VarLong directly, since C# applies at most one user-defined
/// conversion; go through its Value.
/// </summary>
public sealed class VarLong(long value) : Var<long>(value)
{
    public VarLong() : this(default(long)) { }
    public static implicit operator VarLong(long value) => new(value);
    public static implicit operator long(VarLong box) => box.Value;
}

public sealed class VarMaterial(Material? value) : Var<Material?>(value)
{
    public VarMaterial() : this(default(Material)) { }
    public static implicit operator VarMaterial(Material? value) => new(value);
    public static implicit operator Material?(VarMaterial box) => box.Value;
}

/// <summary>
/// C# forbids user-defined conversions to or from object, so this box is made with new and read
/// through Value. Its IVar setter accepts anything, null included, and ValueType stays object
/// whatever is inside.
/// </summary>
public sealed class VarObject(object? value) : Var<object?>(value)
{
    public VarObject() : this(default(object)) { }
}

/// <summary>
/// The parameterless constructor and Reset store default(Quaternion) and do not choose an identity
/// rotation, so assign a rotation before using the box as one.
/// </summary>
public sealed class VarQuaternion(Quaternion value) : Var<Quaternion>(value)
{
    public VarQuaternion() : this(default(Quaternion)) { }
    public static implicit operator VarQuaternion(Quaternion value) => new(value);
    public static implicit operator Quaternion(VarQuaternion box) => box.Value;
}

public sealed class VarRect(Rect value) : Var<Rect>(value)
{
    public VarRect() : this(default(Rect)) { }
    public static implicit operator VarRect(Rect value) => new(value);
    public static implicit operator Rect(VarRect box) => box.Value;
}

public sealed class VarSByte(sbyte value) : Var<sbyte>(value)
{
    public VarSByte() : this(default(sbyte)) { }
    public static implicit operator VarSByte(sbyte value) => new(value);
    public static implicit operator sbyte(VarSByte box) => box.Value;
}

/// <summary>
/// Arithmetic on the box yields an int, so storing the result again needs a cast to short.
/// </summary>
public sealed class VarShort(short value) : Var<short>(value)
{
    public VarShort() : this(default(short)) { }
    public static implicit operator VarShort(short value) => new(value);
    public static implicit operator short(VarShort box) => box.Value;
}

/// <summary>
/// A null string variable becomes a box that holds null, but the literal null assigned to a
/// VarString gives no box at all.
/// </summary>
public sealed class VarString(string? value) : Var<string?>(value)
{
    public VarString() : this(default(string)) { }
    public static implicit operator VarString(string? value) => new(value);
    public static implicit operator string?(VarString box) => box.Value;
}

public sealed class VarTexture(Texture? value) : Var<Texture?>(value)
{
    public VarTexture() : this(default(Texture)) { }
    public static implicit operator VarTexture(Texture? value) => new(value);
    public static implicit operator Texture?(VarTexture box) => box.Value;
}

/// <summary>
/// Holds the transform itself and not a snapshot, so moving it later is visible through the box.
/// </summary>
public sealed class VarTransform(Transform? value) : Var<Transform?>(value)
{
    public VarTransform() : this(default(Transform)) { }
    public static implicit operator VarTransform(Transform? value) => new(value);
    public static implicit operator Transform?(VarTransform box) => box.Value;
}

public sealed class VarUInt(uint value) : Var<uint>(value)
{
    public VarUInt() : this(default(uint)) { }
    public static implicit operator VarUInt(uint value) => new(value);
    public static implicit operator uint(VarUInt box) => box.Value;
}

public sealed class VarULong(ulong value) : Var<ulong>(value)
{
    public VarULong() : this(default(ulong)) { }
    public static implicit operator VarULong(ulong value) => new(value);
    public static implicit operator ulong(VarULong box) => box.Value;
}

/// <summary>
/// The IVar setter also takes an instance of a derived class, while ValueType remains EngineObject.
/// </summary>
public sealed class VarUObject(EngineObject? value) : Var<EngineObject?>(value)
{
    public VarUObject() : this(default(EngineObject)) { }
    public static implicit operator VarUObject(EngineObject? value) => new(value);
    public static implicit operator EngineObject?(VarUObject box) => box.Value;
}

public sealed class VarUShort(ushort value) : Var<ushort>(value)
{
    public VarUShort() : this(default(ushort)) { }
    public static implicit operator VarUShort(ushort value) => new(value);
    public static implicit operator ushort(VarUShort box) => box.Value;
}

/// <summary>
/// Value is a property, so a single component cannot be set through it; assign a whole new vector.
/// </summary>
public sealed class VarVector2(Vector2 value) : Var<Vector2>(value)
{
    public VarVector2() : this(default(Vector2)) { }
    public static implicit operator VarVector2(Vector2 value) => new(value);
    public static implicit operator Vector2(VarVector2 box) => box.Value;
}

public sealed class VarVector3(Vector3 value) : Var<Vector3>(value)
{
    public VarVector3() : this(default(Vector3)) { }
    public static implicit operator VarVector3(Vector3 value) => new(value);
    public static implicit operator Vector3(VarVector3 box) => box.Value;
}

public sealed class VarVector4(Vector4 value) : Var<Vector4>(value)
{
    public VarVector4() : this(default(Vector4)) { }
    public static implicit operator VarVector4(Vector4 value) => new(value);
    public static implicit operator Vector4(VarVector4 box) => box.Value;
}
