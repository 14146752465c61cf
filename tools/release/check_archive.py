#!/usr/bin/env python3
"""Checks a release archive of the game without running it: that its executable and every native library the game
loads (window, image, text, database and the runtime itself) are there and built for the archive's system and
processor, and that the game data travels with them.

usage: tools/release/check_archive.py ARCHIVE RID     (RID: linux-x64, win-x64, osx-arm64 or osx-x64)
Exit status 0 when all is well, 1 with one line per problem otherwise."""
import io
import struct
import sys
import tarfile
import zipfile

# The native libraries: the window (raylib), images and text (Skia, HarfBuzz), the saved state (SQLite) and the
# runtime, as each system names them.
UNIX_NATIVES = ["raylib", "SkiaSharp", "HarfBuzzSharp", "e_sqlite3", "coreclr", "clrjit", "hostfxr", "System.Native"]
WINDOWS_NATIVES = ["raylib", "libSkiaSharp", "libHarfBuzzSharp", "e_sqlite3", "coreclr", "clrjit", "hostfxr"]
# Where the game sits inside each archive, its executable and its native libraries.
LAYOUT = {
    "linux-x64": ("plimvora/lib/plimvora/", "Plimvora.Desktop", [f"lib{n}.so" for n in UNIX_NATIVES]),
    "win-x64": ("", "Plimvora.Desktop.exe", [f"{n}.dll" for n in WINDOWS_NATIVES]),
    "osx-arm64": ("", "Plimvora.Desktop", [f"lib{n}.dylib" for n in UNIX_NATIVES]),
    "osx-x64": ("", "Plimvora.Desktop", [f"lib{n}.dylib" for n in UNIX_NATIVES]),
}
LINUX_EXTRAS = ["plimvora/plimvora", "plimvora/bin/plimvora", "plimvora/INSTALL.txt",
                "plimvora/share/applications/plimvora.desktop"] + [
    f"plimvora/share/icons/hicolor/{n}x{n}/apps/plimvora.png" for n in (48, 128, 256)]
DATA = ["Resources/StringData.csv", "Resources/settings.json", "Resources/LevelCount.txt"]


def binary_kind(data):
    """(system, processor) of an executable or library, from its header; None when it is neither."""
    if data[:4] == b"\x7fELF":
        machine = struct.unpack_from("<H", data, 18)[0]
        return "linux", {0x3E: "x64", 0xB7: "arm64"}.get(machine, hex(machine))
    if data[:2] == b"MZ" and len(data) > 0x40:
        pe = struct.unpack_from("<I", data, 0x3C)[0]
        if data[pe:pe + 4] == b"PE\0\0":
            machine = struct.unpack_from("<H", data, pe + 4)[0]
            return "win", {0x8664: "x64", 0xAA64: "arm64", 0x14C: "x86"}.get(machine, hex(machine))
    if data[:4] == b"\xcf\xfa\xed\xfe":
        return "osx", MACH_CPUS.get(struct.unpack_from("<I", data, 4)[0], "?")
    if data[:4] == b"\xca\xfe\xba\xbe":
        # A universal library: one build per processor, any of which may be the one wanted.
        count = struct.unpack_from(">I", data, 4)[0]
        return "osx", {MACH_CPUS.get(struct.unpack_from(">I", data, 8 + 20 * i)[0], "?") for i in range(count)}
    return None


MACH_CPUS = {0x01000007: "x64", 0x0100000C: "arm64"}


def built_for(kind, system, processor):
    if kind is None or kind[0] != system:
        return False
    return processor in kind[1] if isinstance(kind[1], set) else kind[1] == processor


def members(archive):
    """Name -> a function giving the first bytes of that member, for a .zip or a .tar.gz."""
    if archive.endswith(".zip"):
        z = zipfile.ZipFile(archive)
        return {i.filename: (lambda i=i: z.open(i).read(4096)) for i in z.infolist() if not i.is_dir()}
    t = tarfile.open(archive, "r:gz")
    found = {}
    for m in t.getmembers():
        name = m.name[2:] if m.name.startswith("./") else m.name
        if m.isfile():
            found[name] = lambda m=m: t.extractfile(m).read(4096)
        elif m.issym():
            found[name] = lambda: b""
    return found


def check(archive, rid):
    system, processor = rid.split("-")
    root, executable, natives = LAYOUT[rid]
    files = members(archive)
    problems = []

    def expect_binary(name):
        if name not in files:
            problems.append(f"missing: {name}")
            return
        kind = binary_kind(files[name]())
        if not built_for(kind, system, processor):
            problems.append(f"{name} is built for {kind or 'no known system'}, not {system} {processor}")

    expect_binary(root + executable)
    for library in natives:
        expect_binary(root + library)
    for name in DATA:
        if root + name not in files:
            problems.append(f"missing: {root + name}")
    if not any(n.startswith(root + "Fonts/") for n in files):
        problems.append(f"missing: {root}Fonts/")
    if rid == "linux-x64":
        problems += [f"missing: {n}" for n in LINUX_EXTRAS if n not in files]
    return problems


def main(argv):
    if len(argv) != 3 or argv[2] not in LAYOUT:
        print(__doc__.strip().splitlines()[-2], file=sys.stderr)
        return 2
    problems = check(argv[1], argv[2])
    for p in problems:
        print(p)
    if not problems:
        print(f"{argv[1]}: the executable and its {len(LAYOUT[argv[2]][2])} native libraries are all for {argv[2]}")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
