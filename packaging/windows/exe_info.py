#!/usr/bin/env python3
"""Says what Windows will see in a program file: console or windowed, and the icons inside it.

    python3 packaging/windows/exe_info.py Numbo.exe
Exits 1 when the program is not a windowed one or carries no icon, so the packaging script can stop there.
"""
import struct
import sys

SUBSYSTEMS = {2: "windowed (GUI)", 3: "console"}
RT_ICON, RT_GROUP_ICON = 3, 14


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

    icons, sizes = 0, []
    base = to_offset(rsrc_rva) if rsrc_size else None
    if base is not None:
        named, ids = struct.unpack_from("<HH", data, base + 12)
        for i in range(named + ids):
            kind, sub = struct.unpack_from("<II", data, base + 16 + 8 * i)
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
    return 0 if subsystem == 2 and icons > 0 else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
