#!/usr/bin/env python3
"""Takes the game's link pipe as an intruder would: one start holds it open and says nothing, one writes and never
stops. The game must let both go; this ends 0 when it has."""
import socket
import sys

silent = socket.socket(socket.AF_UNIX)
silent.connect(sys.argv[1])
endless = socket.socket(socket.AF_UNIX)
endless.connect(sys.argv[1])
written = 0
try:
    while True:
        endless.sendall(b"x" * 65536)
        written += 65536
except OSError:
    pass
silent.settimeout(30)
if silent.recv(1) != b"":
    sys.exit("the silent start was sent something")
print(f"Let go after {written // 1024} KiB", file=sys.stderr)
