#!/usr/bin/env python3
"""Tells what Windows will see of a published .exe: its subsystem, its icons and its version resource.

Usage: exe-facts.py GAME.exe [--expect-version X.Y.Z]; exits 1 when the program is not windowed, has no icon
or gives another version.
"""
import struct
import sys

SUBSYSTEMS = {2: "windowed", 3: "console"}
RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16


class Exe:
    def __init__(self, data):
        self.data = data
        (pe,) = struct.unpack_from("<I", data, 0x3C)
        if data[pe : pe + 4] != b"PE\0\0":
            raise ValueError("not a PE file")
        sections, optional_size = struct.unpack_from("<H12xH", data, pe + 6)
        optional = pe + 24
        (magic,) = struct.unpack_from("<H", data, optional)
        (self.subsystem,) = struct.unpack_from("<H", data, optional + 68)
        directories = optional + (96 if magic == 0x10B else 112)
        self.resource_rva, _ = struct.unpack_from("<II", data, directories + 2 * 8)
        self.sections = []
        for index in range(sections):
            at = optional + optional_size + index * 40
            size, rva, _, raw = struct.unpack_from("<IIII", data, at + 8)
            self.sections.append((rva, max(size, 1), raw))

    def offset(self, rva):
        for start, size, raw in self.sections:
            if start <= rva < start + size:
                return raw + rva - start
        raise ValueError(f"address {rva:#x} lies in no section")

    def resources(self):
        """(type, name, bytes) for every resource."""
        if not self.resource_rva:
            return []
        root = self.offset(self.resource_rva)
        found = []

        def entries(table):
            named, numbered = struct.unpack_from("<12xHH", self.data, table)
            for index in range(named + numbered):
                key, target = struct.unpack_from("<II", self.data, table + 16 + index * 8)
                yield key, target

        for kind, names in entries(root):
            for name, languages in entries(root + (names & 0x7FFFFFFF)):
                for _, leaf in entries(root + (languages & 0x7FFFFFFF)):
                    rva, size = struct.unpack_from("<II", self.data, root + leaf)
                    start = self.offset(rva)
                    found.append((kind, name, self.data[start : start + size]))
        return found


def icon_sizes(group):
    _, _, count = struct.unpack_from("<HHH", group, 0)
    sizes = []
    for index in range(count):
        width, height = struct.unpack_from("<BB", group, 6 + index * 14)
        sizes.append(f"{width or 256}x{height or 256}")
    return sizes


def version_strings(block):
    """The StringFileInfo pairs, read as the UTF-16 text they are."""
    pairs = {}
    at = block.find("StringFileInfo".encode("utf-16-le"))
    if at < 0:
        return pairs

    def align(position):
        return (position + 3) & ~3

    def read(position, end):
        while position < end:
            length, value_length, _ = struct.unpack_from("<HHH", block, position)
            if length == 0:
                return
            key_end = block.find(b"\0\0", position + 6)
            while (key_end - position) % 2:
                key_end = block.find(b"\0\0", key_end + 1)
            key = block[position + 6 : key_end].decode("utf-16-le")
            children = align(key_end + 2)
            yield key, position, children, position + length, value_length
            position = align(position + length)

    for _, start, children, end, _ in read(at - 6, len(block)):
        for _, _, strings, table_end, _ in read(children, end):
            for key, _, value, _, value_length in read(strings, table_end):
                text = block[value : value + value_length * 2].decode("utf-16-le").rstrip("\0")
                pairs[key] = text
        break
    return pairs


def main():
    arguments = sys.argv[1:]
    expected = None
    if "--expect-version" in arguments:
        at = arguments.index("--expect-version")
        expected = arguments[at + 1]
        del arguments[at : at + 2]
    if len(arguments) != 1:
        sys.exit(__doc__.strip())
    with open(arguments[0], "rb") as file:
        exe = Exe(file.read())
    resources = exe.resources()
    groups = [icon_sizes(data) for kind, _, data in resources if kind == RT_GROUP_ICON]
    icons = sum(1 for kind, _, _ in resources if kind == RT_ICON)
    versions = [version_strings(data) for kind, _, data in resources if kind == RT_VERSION]
    strings = versions[0] if versions else {}

    print(f"subsystem: {exe.subsystem} ({SUBSYSTEMS.get(exe.subsystem, 'other')})")
    print(f"icons: {icons} pictures; groups: {groups or 'none'}")
    for key in ("ProductName", "FileDescription", "ProductVersion", "FileVersion"):
        print(f"{key}: {strings.get(key, '(none)')}")

    faults = []
    if exe.subsystem != 2:
        faults.append("it is not a windowed program")
    if not groups:
        faults.append("it has no icon")
    if expected and not strings.get("ProductVersion", "").startswith(expected):
        faults.append(f"its version is not {expected}")
    for fault in faults:
        print(f"Fault: {fault}.", file=sys.stderr)
    sys.exit(1 if faults else 0)


if __name__ == "__main__":
    main()
