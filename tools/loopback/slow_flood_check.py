#!/usr/bin/env python3
"""Checks from outside that senders without credentials cannot keep the real game from its first screen: the game starts on a fresh
profile some times alone, some times while another user of the machine sends, to the socket file of the game's own server as soon as
it is there, from a hundred connections 64 KB bodies at 32 KB a second, back to back, and from a thousand their headers a byte at a
time, and some times while the player's own processes send such bodies; and that the game listens on no loopback port, where anyone
could reach it.

It shares nothing with the game: it reads the times that the game reports about itself (VANTOR_STARTUP_REPORT). The other user is
`nobody`, which it becomes in a process of its own, so run it as root; every flood lasts only while a start does, at most a minute.
Give the command that starts the game, which needs a display, for instance

    tools/loopback/slow_flood_check.py xvfb-run -a dotnet artifacts/bin/QuorVale.Desktop/release/QuorVale.Desktop.dll

It prints what it saw and exits 1 if a start under a flood took much longer than one without it, or if the other user connected.
"""

import asyncio
import os
import pwd
import signal
import shutil
import statistics
import subprocess
import sys
import tempfile
import time

# The checks leave nothing behind in the repository, not even the compiled module of their neighbour.
sys.dont_write_bytecode = True

STARTS = 3
BODY_SENDERS, BODY_BYTES, BODY_RATE = 100, 64 * 1024, 32 * 1024
HEADER_SENDERS = 1000
PATIENCE = 60
FIRST_SCREEN = "start_to_first_screen_ms"
# The flood may cost some scheduling on a busy machine, but no more than this beyond a start without it.
GRACE_MS = 1000


OTHER_USER = "nobody"


async def send_bodies(path, index, stop, counts):
    code = "001001" if index % 2 else "001003"
    head = f"POST /{code} HTTP/1.1\r\nHost: x\r\nContent-Length: {BODY_BYTES}\r\n\r\n".encode()
    piece = b"x" * (BODY_BYTES // 64)
    while not stop.is_set():
        try:
            reader, writer = await asyncio.open_unix_connection(path)
            counts["connected"] += 1
            writer.write(head)
            sent = 0
            while sent < BODY_BYTES and not stop.is_set():
                writer.write(piece)
                await writer.drain()
                sent += len(piece)
                await asyncio.sleep(len(piece) / BODY_RATE)
            writer.close()
        except OSError:
            counts["refused"] += 1
            await asyncio.sleep(0.01)


async def send_headers(path, stop, counts):
    head = b"POST /001001 HTTP/1.1\r\nHost: x\r\n"
    while not stop.is_set():
        try:
            reader, writer = await asyncio.open_unix_connection(path)
            counts["connected"] += 1
            for character in head:
                if stop.is_set():
                    break
                writer.write(bytes([character]))
                await writer.drain()
                await asyncio.sleep(0.1)
            writer.close()
        except OSError:
            counts["refused"] += 1
            await asyncio.sleep(0.01)


def flood(path, with_headers):
    """Runs in a process of its own until it is sent SIGTERM, then prints what it connected and what was refused."""
    counts = {"connected": 0, "refused": 0}

    async def run():
        stop = asyncio.Event()
        asyncio.get_running_loop().add_signal_handler(signal.SIGTERM, stop.set)
        tasks = [asyncio.create_task(send_bodies(path, index, stop, counts)) for index in range(BODY_SENDERS)]
        if with_headers:
            tasks += [asyncio.create_task(send_headers(path, stop, counts)) for _ in range(HEADER_SENDERS)]
        await stop.wait()
        await asyncio.wait(tasks, timeout=5)
        print(f"{len(tasks)} {counts['connected']} {counts['refused']}", flush=True)

    asyncio.run(run())


def start_flood(socket_file, who):
    """The flood as the other user (bodies and headers) or as the player (bodies)."""
    other = pwd.getpwnam(OTHER_USER)
    as_other = (lambda: (os.setgid(other.pw_gid), os.setuid(other.pw_uid))) if who == "another user" else None
    # The system's own interpreter, given this very text, since the other user may be able to read neither this one nor its file.
    with open(os.path.abspath(__file__)) as source:
        text = source.read()
    return subprocess.Popen(["/usr/bin/python3", "-c", text, "--flood", socket_file, who], stdout=subprocess.PIPE, text=True,
                            preexec_fn=as_other, cwd="/")


def start_once(command, flooded):
    profile = tempfile.mkdtemp(prefix="vantor-flood-")
    report = os.path.join(profile, "startup.txt")
    environment = dict(os.environ, VANTOR_STARTUP_REPORT=report)
    game = subprocess.Popen(command + ["--profile", profile], env=environment, stdout=subprocess.DEVNULL,
                            stderr=subprocess.PIPE, text=True, start_new_session=True)
    flooding, counts = None, "no flood"
    socket_file = os.path.join(profile, "server", "game.sock")
    try:
        deadline = time.time() + PATIENCE
        while time.time() < deadline and game.poll() is None:
            if flooded and flooding is None and os.path.exists(socket_file):
                flooding = start_flood(socket_file, flooded)
            if os.path.exists(report) and FIRST_SCREEN in open(report).read():
                break
            time.sleep(0.02)
        times = dict(line.split(": ") for line in open(report).read().splitlines()) if os.path.exists(report) else {}
        # Beside this file, and not needed by the flood's own process, which may not be able to read it.
        sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
        from flood_check import listening_port, process_tree
        ports = []
        for pid in process_tree(game.pid):
            try:
                ports += [port] if (port := listening_port(pid)) else []
            except (FileNotFoundError, PermissionError):
                continue
        if flooding:
            flooding.send_signal(signal.SIGTERM)
            counts = flooding.communicate(timeout=30)[0].strip()
            flooding = None
        return float(times[FIRST_SCREEN]) if FIRST_SCREEN in times else None, ports, counts
    finally:
        if flooding:
            flooding.kill()
            flooding.wait()
        os.killpg(game.pid, 15)
        try:
            game.wait(timeout=30)
        except subprocess.TimeoutExpired:
            os.killpg(game.pid, 9)
            game.wait()
        shutil.rmtree(profile, ignore_errors=True)


def main():
    if sys.argv[1:2] == ["--flood"]:
        flood(sys.argv[2], with_headers=sys.argv[3] == "another user")
        return
    command = sys.argv[1:]
    if not command:
        sys.exit(__doc__)
    failures = []
    results = {}
    for flooded in (None, "another user", "the player"):
        seen = []
        for _ in range(STARTS):
            first_screen, ports, counts = start_once(command, flooded)
            what = f"under a flood from {flooded} (senders, connected, refused: {counts})" if flooded else "alone"
            print(f"  a start {what}: first screen at {first_screen} ms, loopback ports listened on: {ports or 'none'}")
            if first_screen is None:
                failures.append(f"a start {what} never reached its first screen")
            if ports:
                failures.append(f"the game listens on loopback ports {ports}")
            if flooded == "another user" and counts.split()[1:2] != ["0"]:
                failures.append(f"{OTHER_USER} connected to the game's server: {counts}")
            seen.append(first_screen or float("inf"))
        results[flooded] = statistics.median(seen)
        print(f"  median first screen {('under the flood from ' + flooded) if flooded else 'alone'}: {results[flooded]:.0f} ms")
    for flooded in ("another user", "the player"):
        if results[flooded] > results[None] + GRACE_MS:
            failures.append(f"under the flood from {flooded} the first screen came {results[flooded] - results[None]:.0f} ms later")
    for failure in failures:
        print("FAILED:", failure)
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
