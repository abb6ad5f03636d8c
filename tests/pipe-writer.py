#!/usr/bin/env python3
"""Takes the game's link pipe as an intruder would: one start holds it open and says nothing, one writes and never
stops. The game must let both go; this ends 0 when it has. Given the game's data folder."""
import hashlib
import os
import socket
import sys
import tempfile

# Where the runtime puts the pipe of the game on that folder, in the same temporary folder as ours.
name = "zesty-roamer-" + hashlib.sha256(sys.argv[1].encode()).hexdigest()[:16]
pipe = os.path.join(tempfile.gettempdir(), "CoreFxPipe_" + name)

silent = socket.socket(socket.AF_UNIX)
silent.connect(pipe)
endless = socket.socket(socket.AF_UNIX)
endless.connect(pipe)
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
