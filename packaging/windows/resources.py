#!/usr/bin/env python3
"""Writes the Windows resources of Numbo.exe as one .res file: its icon, its manifest and its version information.

    python3 packaging/windows/resources.py OUT.res ICON.ico MANIFEST VERSION APP_ID

The build embeds the file in the game (Win32Resource) and the program file takes the resources from there. Written
here rather than left to the compiler because the compiler's own version information names the program after its
DLL (OriginalFilename "Numbo.dll") and cannot carry the application id.
"""
import struct
import sys

RT_ICON, RT_GROUP_ICON, RT_VERSION, RT_MANIFEST = 3, 14, 16, 24
LANG_EN_US, CODEPAGE_UNICODE = 0x0409, 1200
MOVEABLE_PURE_DISCARDABLE = 0x1030


def pad4(data):
    return data + b"\0" * (-len(data) % 4)


def resource(kind, name, data, flags=MOVEABLE_PURE_DISCARDABLE):
    """One entry of a .res file: the header (type and name as numbers), then the data, each padded to 4 bytes."""
    header = struct.pack("<HHHH", 0xFFFF, kind, 0xFFFF, name)
    header += struct.pack("<IHHII", 0, flags, LANG_EN_US, 0, 0)
    return pad4(struct.pack("<II", len(data), 8 + len(header)) + header + data)


def icon_resources(ico):
    """The images of an .ico file as RT_ICON entries 1..n, and the group that lists them (the program's icon)."""
    _, kind, count = struct.unpack_from("<HHH", ico, 0)
    if kind != 1:
        sys.exit("not an icon file")
    entries, group = [], struct.pack("<HHH", 0, 1, count)
    for n in range(count):
        w, h, colours, _, planes, bits, size, offset = struct.unpack_from("<BBBBHHII", ico, 6 + 16 * n)
        entries.append(resource(RT_ICON, n + 1, ico[offset:offset + size], flags=0x1010))
        group += struct.pack("<BBBBHHIH", w, h, colours, 0, planes, bits, size, n + 1)
    return b"".join(entries) + resource(RT_GROUP_ICON, 1, group)


def node(key, value=b"", children=(), text=False):
    """One node of the version information: its length, its value's length, text or binary, its key, its value and
    its children, each part starting on 4 bytes (the node itself does too)."""
    out = pad4(b"\0" * 6 + (key + "\0").encode("utf-16-le")) + value
    if children:
        out = pad4(out) + b"".join(pad4(c) for c in children[:-1]) + children[-1]
    value_length = len(value) // 2 if text else len(value)
    return struct.pack("<HHH", len(out), value_length, 1 if text or not value else 0) + out[6:]


def text(value):
    return (value + "\0").encode("utf-16-le")


def version_resource(version, strings):
    parts = [int(p) for p in (version.split("-")[0].split(".") + ["0"] * 4)[:4]]
    ms, ls = parts[0] << 16 | parts[1], parts[2] << 16 | parts[3]
    VOS_NT_WINDOWS32, VFT_APP = 0x40004, 1
    fixed = struct.pack("<13I", 0xFEEF04BD, 0x10000, ms, ls, ms, ls, 0x3F, 0, VOS_NT_WINDOWS32, VFT_APP, 0, 0, 0)
    table = node(f"{LANG_EN_US:04x}{CODEPAGE_UNICODE:04x}", children=[node(k, text(v), text=True) for k, v in strings.items()])
    translation = node("Translation", struct.pack("<HH", LANG_EN_US, CODEPAGE_UNICODE))
    return node("VS_VERSION_INFO", fixed, children=[node("StringFileInfo", children=[table]), node("VarFileInfo", children=[translation])])


def main(out, ico_path, manifest_path, version, app_id):
    strings = {
        "CompanyName": "The Numbo authors",
        "FileDescription": "Numbo",
        "FileVersion": version,
        "InternalName": app_id,
        "LegalCopyright": "Copyright (c) 2026 the Numbo authors",
        "OriginalFilename": "Numbo.exe",
        "ProductName": "Numbo",
        "ProductVersion": version,
        "Comments": "A math game for children of 3 to 7",
    }
    data = struct.pack("<IIHHHHIHHII", 0, 32, 0xFFFF, 0, 0xFFFF, 0, 0, 0, 0, 0, 0)  # a .res file opens with an empty entry
    data += icon_resources(open(ico_path, "rb").read())
    data += resource(RT_MANIFEST, 1, open(manifest_path, "rb").read())
    data += resource(RT_VERSION, 1, version_resource(version, strings))
    open(out, "wb").write(data)


if __name__ == "__main__":
    if len(sys.argv) != 6:
        sys.exit(__doc__)
    main(*sys.argv[1:])
