#!/usr/bin/env python3
"""Says what Windows will see in a program file: console or windowed, the icons inside it, the name and version
its properties show, and what its manifest asks for.

    python3 packaging/windows/exe_info.py Numbo.exe
Exits 1 when the program is not a windowed one, carries no icon, names itself other than by its file name
(OriginalFilename), or has no manifest asking for each monitor's own scale and naming the systems it supports, so
the packaging script can stop there.
"""
import os
import re
import struct
import sys

SUBSYSTEMS = {2: "windowed (GUI)", 3: "console"}
RT_ICON, RT_GROUP_ICON, RT_VERSION, RT_MANIFEST = 3, 14, 16, 24


def version_strings(res):
    """The key-value pairs of a version resource's string table (UTF-16 keys and values, each ending in a null)."""
    text = res.decode("utf-16-le", errors="replace")
    keys = ("CompanyName", "FileDescription", "FileVersion", "InternalName", "OriginalFilename", "ProductName", "ProductVersion")
    found = {}
    for key in keys:
        m = re.search(key + "\0+([^\0]*)\0", text)
        if m:
            found[key] = m.group(1)
    return found


def main(path):
    data = open(path, "rb").read()
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        sys.exit(f"{path}: not a Windows program")
    sections = struct.unpack_from("<H", data, pe + 6)[0]
    optional_size = struct.unpack_from("<H", data, pe + 20)[0]
    opt = pe + 24
    subsystem = struct.unpack_from("<H", data, opt + 68)[0]
    magic = struct.unpack_from("<H", data, opt)[0]
    dirs = opt + (112 if magic == 0x20B else 96)
    rsrc_rva, rsrc_size = struct.unpack_from("<II", data, dirs + 2 * 8)

    def to_offset(rva):
        table = opt + optional_size
        for i in range(sections):
            s = table + 40 * i
            vsize, va, rawsize, raw = struct.unpack_from("<IIII", data, s + 8)
            if va <= rva < va + max(vsize, rawsize):
                return raw + rva - va
        return None

    def first_data(d):
        """The data of the first name and language under a type's directory entry."""
        name_dir = base + (struct.unpack_from("<I", data, d + 20)[0] & 0x7FFFFFFF)
        lang_dir_entry = struct.unpack_from("<I", data, name_dir + 20)[0]
        rva, size = struct.unpack_from("<II", data, base + lang_dir_entry)
        start = to_offset(rva)
        return data[start:start + size]

    icons, sizes, strings, manifest = 0, [], {}, ""
    base = to_offset(rsrc_rva) if rsrc_size else None
    if base is not None:
        named, ids = struct.unpack_from("<HH", data, base + 12)
        for i in range(named + ids):
            kind, sub = struct.unpack_from("<II", data, base + 16 + 8 * i)
            if kind == RT_VERSION and sub & 0x80000000:
                strings = version_strings(first_data(base + (sub & 0x7FFFFFFF)))
            if kind == RT_MANIFEST and sub & 0x80000000:
                manifest = first_data(base + (sub & 0x7FFFFFFF)).decode("utf-8", errors="replace")
            if kind == RT_ICON and sub & 0x80000000:
                d = base + (sub & 0x7FFFFFFF)
                icons = sum(struct.unpack_from("<HH", data, d + 12))
            if kind == RT_GROUP_ICON and sub & 0x80000000:
                # The first icon group: its entries name the sizes.
                d = base + (sub & 0x7FFFFFFF)
                lang_dir = base + (struct.unpack_from("<I", data, d + 20)[0] & 0x7FFFFFFF)
                entry = base + struct.unpack_from("<I", data, lang_dir + 20)[0]
                rva, size = struct.unpack_from("<II", data, entry)
                g = to_offset(rva)
                count = struct.unpack_from("<H", data, g + 4)[0]
                for n in range(count):
                    w = data[g + 6 + 14 * n]
                    sizes.append(256 if w == 0 else w)

    print(f"{path}: {SUBSYSTEMS.get(subsystem, f'subsystem {subsystem}')} program, "
          f"{icons} icon images" + (f" ({', '.join(f'{s}x{s}' for s in sizes)})" if sizes else ""))
    print("  properties: " + ", ".join(f"{k} {v}" for k, v in strings.items()))
    per_monitor = "PerMonitorV2" in manifest
    supported = re.findall(r'supportedOS Id="([^"]+)"', manifest)
    print(f"  manifest: {'per-monitor DPI aware' if per_monitor else 'not DPI aware'}, {len(supported)} supported systems named")
    named_right = strings.get("OriginalFilename") == os.path.basename(path)
    if not named_right:
        print(f"  OriginalFilename is {strings.get('OriginalFilename')!r}, not {os.path.basename(path)!r}")
    return 0 if subsystem == 2 and icons > 0 and named_right and per_monitor and supported else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
