#!/usr/bin/env python3
"""Checks of release packages that need no Windows or macOS machine:
  check-package.py pe-gui FILE            the Windows program is a GUI-subsystem x64 PE file
  check-package.py macho ARCH FILE        a Mach-O file is 64-bit for ARCH (arm64 or x64)
  check-package.py app BUNDLE VERSION     an .app bundle's layout and Info.plist keys
Each prints one line and exits 1 on the first fault."""
import os
import plistlib
import stat
import struct
import sys

MACHO_CPU = {"arm64": 0x0100000C, "x64": 0x01000007}


def fail(message):
    print("package check: " + message)
    sys.exit(1)


def pe_gui(path):
    with open(path, "rb") as f:
        data = f.read(4096)
    if data[:2] != b"MZ":
        fail(f"{path} is not a PE file")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        fail(f"{path} has no PE header")
    machine = struct.unpack_from("<H", data, pe + 4)[0]
    optional = pe + 24
    magic, = struct.unpack_from("<H", data, optional)
    subsystem, = struct.unpack_from("<H", data, optional + 68)
    if machine != 0x8664 or magic != 0x20B:
        fail(f"{path} is not an x64 (PE32+) program")
    if subsystem != 2:
        fail(f"{path} has subsystem {subsystem}, not 2 (Windows GUI)")
    print(f"{path}: PE32+ x64, Windows GUI subsystem")


def macho(arch, path):
    with open(path, "rb") as f:
        magic, cpu = struct.unpack("<II", f.read(8))
    if magic != 0xFEEDFACF:
        fail(f"{path} is not a 64-bit Mach-O file (magic {magic:#x})")
    if cpu != MACHO_CPU[arch]:
        fail(f"{path} is for CPU type {cpu:#x}, not {arch}")
    print(f"{path}: Mach-O 64-bit {arch}")


def app(bundle, version):
    contents = os.path.join(bundle, "Contents")
    with open(os.path.join(contents, "Info.plist"), "rb") as f:
        info = plistlib.load(f)
    expected = {
        "CFBundleIdentifier": "org.forecourt.Forecourt",
        "CFBundleName": "Forecourt",
        "CFBundlePackageType": "APPL",
        "CFBundleExecutable": "forecourt",
        "CFBundleIconFile": "forecourt",
        "CFBundleShortVersionString": version,
        "CFBundleVersion": version,
        "NSHighResolutionCapable": True,
    }
    for key, value in expected.items():
        if info.get(key) != value:
            fail(f"Info.plist has {key} = {info.get(key)!r}, not {value!r}")
    program = os.path.join(contents, "MacOS", info["CFBundleExecutable"])
    if not os.path.isfile(program) or not os.stat(program).st_mode & stat.S_IXUSR:
        fail(f"{program} is missing or not executable")
    icon = os.path.join(contents, "Resources", info["CFBundleIconFile"] + ".icns")
    with open(icon, "rb") as f:
        head = f.read(8)
    if head[:4] != b"icns" or struct.unpack(">I", head[4:])[0] != os.path.getsize(icon):
        fail(f"{icon} is not an icns file")
    for needed in ("MacOS/libraylib.dylib", "Resources/resources/refdata", "Resources/LICENSE"):
        if not os.path.exists(os.path.join(contents, needed)):
            fail(f"{bundle} has no Contents/{needed}")
    print(f"{bundle}: Info.plist keys, executable, icon, native library, resources and licence in place")


if __name__ == "__main__":
    args = sys.argv[1:]
    if len(args) == 2 and args[0] == "pe-gui":
        pe_gui(args[1])
    elif len(args) == 3 and args[0] == "macho" and args[1] in MACHO_CPU:
        macho(args[1], args[2])
    elif len(args) == 3 and args[0] == "app":
        app(args[1], args[2])
    else:
        print(__doc__)
        sys.exit(2)
