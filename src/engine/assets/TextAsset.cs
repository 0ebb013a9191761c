/*
 * Holds raw bytes and decodes them afresh at each read of Text, without any byte order mark in
 * front.
 */
using System.Text;

namespace Veloria.Engine;

/// <summary>Plain bytes, which may be UTF-8 text.</summary>
public sealed class TextAsset : Asset
{
    public byte[] Bytes = [];

    public TextAsset() { }

    public TextAsset(byte[] bytes) => Bytes = bytes;

    public TextAsset(string text) => Bytes = Encoding.UTF8.GetBytes(text);

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
