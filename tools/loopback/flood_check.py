#!/usr/bin/env python3
"""Checks from outside that a local flood of idle connections cannot stop the game server: 30,000 connection attempts held open, with
the open-files limit raised as far as this machine allows, while the server stays up, answers a player's signed calls again within
5 seconds, and keeps its memory bounded; then that it answers as before once the flood is gone. Where one process may open fewer
files than that, the attempts are spread over several.

It shares nothing with the game; the wire and the signature come from replay_check.py beside it. It starts the server itself, on a
loopback port of its own, with the limit of open files raised as well, so that only the server's own bounds can hold; give the command
that starts the server, to which it adds --urls and --data, for instance

    VANTOR_SIGNING_TEXT=abc1234 tools/loopback/flood_check.py dotnet artifacts/bin/QuorVale.Server/release/QuorVale.Server.dll

With --game COMMAND it floods the real game's own server instead: it starts the game on a fresh profile (the game needs a display),
finds the loopback port on which the game's process listens, and signs its calls with the profile's own signing text, as the game
does, for a player of its own, so that the game's session is left alone. The connections come from several loopback addresses,
since one pair of addresses has fewer ports than 30,000.
Every loop is bounded in count and time. It prints what it did and saw, and exits 1 if anything was not as it should be.
"""

import argparse
import http.client
import multiprocessing
import os
import resource
import shlex
import shutil
import socket
import subprocess
import sys
import tempfile
import threading
import time
import uuid

sys.dont_write_bytecode = True

from replay_check import INIT, Player, expect, failures  # noqa: E402

ATTEMPTS = 30_000
PER_SOURCE = 12_000
HOLD_SECONDS = int(os.environ.get('FLOOD_HOLD', '20'))
ANSWERED_AGAIN_WITHIN = 5.0
PROBE_TIMEOUT = 2.0
PROBE_PAUSE = 0.1
MEMORY_GROWTH_LIMIT_MB = 150
OPEN_FILES_LIMIT = 2_000
START_PATIENCE, GAME_PATIENCE = 60, 300


def raise_open_files_limit():
    """As far as this machine allows: to the kernel's ceiling for a process when it may, or else to the hard limit."""
    soft, hard = resource.getrlimit(resource.RLIMIT_NOFILE)
    with open("/proc/sys/fs/nr_open") as ceiling:
        most = int(ceiling.read())
    for wanted in (most, hard):
        try:
            resource.setrlimit(resource.RLIMIT_NOFILE, (wanted, wanted))
            return wanted
        except (ValueError, OSError):
            continue
    return soft


def resident_mb(pid):
    try:
        with open(f"/proc/{pid}/status") as status:
            for line in status:
                if line.startswith("VmRSS:"):
                    return int(line.split()[1]) / 1024
    except FileNotFoundError:
        return None
    return None


def open_files(pid):
    try:
        return len(os.listdir(f"/proc/{pid}/fd"))
    except FileNotFoundError:
        return None


def free_port():
    with socket.socket() as probe:
        probe.bind(("127.0.0.1", 0))
        return probe.getsockname()[1]


def listening_port(pid):
    """The loopback TCP port on which the process listens, read from /proc as any tool of the system would."""
    inodes = set()
    for name in os.listdir(f"/proc/{pid}/fd"):
        try:
            target = os.readlink(f"/proc/{pid}/fd/{name}")
        except OSError:
            continue
        if target.startswith("socket:["):
            inodes.add(target[8:-1])
    with open(f"/proc/{pid}/net/tcp") as table:
        for row in table.readlines()[1:]:
            columns = row.split()
            local, state, inode = columns[1], columns[3], columns[9]
            if state == "0A" and inode in inodes and local.startswith("0100007F:"):
                return int(local.split(":")[1], 16)
    return None


class Watch:
    """Samples the process's memory and open files while the flood lasts."""

    def __init__(self, pid):
        self.pid, self.peak_mb, self.peak_files, self.done = pid, 0.0, 0, threading.Event()
        self.thread = threading.Thread(target=self.run, daemon=True)
        self.thread.start()

    def run(self):
        while not self.done.wait(0.1):
            self.peak_mb = max(self.peak_mb, resident_mb(self.pid) or 0)
            self.peak_files = max(self.peak_files, open_files(self.pid) or 0)

    def stop(self):
        self.done.set()
        self.thread.join()


def hold(port, first, count, report, release):
    """One holder's share: opens its attempts without waiting on any, never sends a byte on them, and holds them till released."""
    sockets, failed = [], 0
    for number in range(first, first + count):
        connection = socket.socket(socket.AF_INET, socket.SOCK_STREAM)
        connection.setblocking(False)
        try:
            connection.bind((f"127.0.0.{2 + number // PER_SOURCE}", 0))
            connection.connect_ex(("127.0.0.1", port))
        except OSError:
            connection.close()
            failed += 1
            continue
        sockets.append(connection)
    report.send((len(sockets), failed))
    release.wait(HOLD_SECONDS * 3)
    taken = sum(map(is_connected, sockets))
    for connection in sockets:
        connection.close()
    report.send(taken)


def is_connected(connection):
    """Whether the socket is still connected: one that the server has reset is not."""
    try:
        connection.getpeername()
        return True
    except OSError:
        return False


class Flood:
    """The attempts, spread over processes of their own, since one process may hold fewer files than the attempts need."""

    def __init__(self, port, attempts, limit):
        share = max(1, min(attempts, limit - 100))
        self.release = multiprocessing.Event()
        self.holders = []
        for first in range(0, attempts, share):
            ours, theirs = multiprocessing.Pipe()
            process = multiprocessing.Process(target=hold, args=(port, first, min(share, attempts - first), theirs, self.release),
                                              daemon=True)
            process.start()
            self.holders.append((process, ours))

    def opened(self):
        counts = [pipe.recv() for _, pipe in self.holders]
        return sum(made for made, _ in counts), sum(failed for _, failed in counts)

    def close(self):
        self.release.set()
        taken = sum(pipe.recv() for _, pipe in self.holders)
        for process, _ in self.holders:
            process.join(HOLD_SECONDS)
        return taken, len(self.holders)


def answered(player):
    """A signed call, as the game sends it, with a new id each time; the status, or None when the connection gave none."""
    try:
        status, _, _ = send_with_timeout(player, INIT, b"", player.headers(b""))
        return status
    except (OSError, ValueError) as failure:
        return f"no answer ({type(failure).__name__})"


def send_with_timeout(player, code, body, headers):
    connection = http.client.HTTPConnection(player.host, player.port, timeout=PROBE_TIMEOUT)
    try:
        connection.request("POST", "/" + code, body=body, headers=headers)
        answer = connection.getresponse()
        return answer.status, answer.read(), dict(answer.getheaders())
    finally:
        connection.close()


def under_flood(process, player, port):
    print(f"{ATTEMPTS} connection attempts to port {port}, held open for {HOLD_SECONDS} s without a byte, while a player calls:")
    baseline = resident_mb(process.pid)
    watch = Watch(process.pid)
    began = time.time()
    attempts = Flood(port, ATTEMPTS, resource.getrlimit(resource.RLIMIT_NOFILE)[0])
    made, failed = attempts.opened()
    opened = time.time()
    print(f"  {made} attempts made in {opened - began:.1f} s by {len(attempts.holders)} processes ({failed} could not be made here)")
    expect("attempts made", made, ATTEMPTS)

    statuses, answered_at = [], [opened]
    deadline = opened + HOLD_SECONDS
    while time.time() < deadline:
        status = answered(player)
        statuses.append(status)
        if status == 200:
            answered_at.append(time.time())
        time.sleep(PROBE_PAUSE)
    answered_at.append(time.time())
    alive_in_flood = process.poll() is None
    taken, _ = attempts.close()
    watch.stop()

    late = [status for status in statuses if status != 200]
    print(f"  {taken} of them still connected at the end; {len(statuses)} calls during the hold, {len(late)} not answered 200"
          f"{' (' + ', '.join(sorted({str(s) for s in late})) + ')' if late else ''}")
    expect("the server alive through the flood", alive_in_flood, True)
    first = answered_at[1] - opened if len(answered_at) > 2 else None
    print(f"  first call answered {first:.2f} s after the attempts were open" if first is not None
          else "  no call answered while the attempts were held")
    # The game tries a call again for some seconds before it gives up; what it must never meet is a longer stretch without an answer.
    longest = max(later - earlier for earlier, later in zip(answered_at, answered_at[1:]))
    print(f"  longest stretch without an answer: {longest:.2f} s")
    expect(f"calls answered again within {ANSWERED_AGAIN_WITHIN:.0f} s all through the hold", longest <= ANSWERED_AGAIN_WITHIN, True)
    growth = watch.peak_mb - (baseline or 0)
    print(f"  memory: {baseline:.0f} MB before, at most {watch.peak_mb:.0f} MB during; open files at most {watch.peak_files}")
    expect(f"memory grown by at most {MEMORY_GROWTH_LIMIT_MB} MB", growth <= MEMORY_GROWTH_LIMIT_MB, True)
    expect(f"open files at most {OPEN_FILES_LIMIT}", watch.peak_files <= OPEN_FILES_LIMIT, True)
    time.sleep(1)
    expect("the server alive after the flood", process.poll() is None, True)
    expect("a call once the flood is gone", answered(player), 200)


def separate_server(command, signing_text, scratch):
    port = free_port()
    environment = dict(os.environ, VANTOR_SIGNING_TEXT=signing_text)
    process = subprocess.Popen(command + ["--urls", f"http://127.0.0.1:{port}", "--data", os.path.join(scratch, "data")],
                               env=environment, stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
    try:
        line = process.stdout.readline()
        if not line.startswith("Listening on"):
            raise RuntimeError(f"the server did not start: {line!r} {process.stderr.read()!r}")
        player = Player(f"http://127.0.0.1:{port}", signing_text, "loopback-" + str(uuid.uuid4()))
        player.log_in()
        print(f"The server alone (pid {process.pid}), its open-files limit as this checker's:")
        under_flood(process, player, port)
    finally:
        process.terminate()
        try:
            _, errors = process.communicate(timeout=START_PATIENCE)
        except subprocess.TimeoutExpired:
            process.kill()
            _, errors = process.communicate()
        lines = [line for line in errors.splitlines() if line.strip()]
        print("  the server's error lines:" + ("".join(f"\n    {line}" for line in lines[:10]) if lines else " none"))
        expect("the server's exit", process.returncode, 0)


def real_game(game, scratch):
    profile = os.path.join(scratch, "profile")
    process = subprocess.Popen(game + ["--profile", profile], stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True,
                               start_new_session=True)
    try:
        deadline, port, player = time.time() + GAME_PATIENCE, None, None
        while time.time() < deadline and process.poll() is None and player is None:
            time.sleep(1)
            game_pid = the_game_process(process.pid)
            port = listening_port(game_pid) if game_pid else None
            if port and os.path.exists(os.path.join(profile, "server", "players.db")):
                player = profile_player(profile, port)
        if player is None:
            expect("the game started, made its player and listens on loopback", False, True)
            return
        print(f"The real game (pid {game_pid}), its own server on port {port}, called with the profile's signing text:")
        under_flood(PidOnly(game_pid), player, port)
    finally:
        os.killpg(process.pid, 15)
        try:
            process.wait(timeout=START_PATIENCE)
        except subprocess.TimeoutExpired:
            os.killpg(process.pid, 9)
            process.wait()


class PidOnly:
    """The game's own process, which may be a child of the command that started it."""

    def __init__(self, pid):
        self.pid = pid

    def poll(self):
        return None if os.path.exists(f"/proc/{self.pid}") and "zombie" not in state_of(self.pid) else 1


def state_of(pid):
    try:
        with open(f"/proc/{pid}/status") as status:
            return next(line for line in status if line.startswith("State:")).lower()
    except (FileNotFoundError, StopIteration):
        return "gone"


def process_tree(root):
    """The process and those that it started, and theirs, root first."""
    pending, seen = [root], []
    while pending:
        pid = pending.pop()
        seen.append(pid)
        try:
            with open(f"/proc/{pid}/task/{pid}/children") as children:
                pending += [int(child) for child in children.read().split()]
        except FileNotFoundError:
            continue
    return seen


def the_game_process(root):
    """The process among the command's that listens on a loopback port: the game with its server in it."""
    for pid in reversed(process_tree(root)):
        try:
            if listening_port(pid):
                return pid
        except (FileNotFoundError, PermissionError):
            continue
    return None


def profile_player(profile, port):
    """A player of the checker's own on the game's server, signed as the game signs: the game's own session is left alone."""
    with open(os.path.join(profile, "signing_text")) as text:
        player = Player(f"http://127.0.0.1:{port}", text.read().strip(), "loopback-" + str(uuid.uuid4()))
    try:
        player.log_in()
    except (RuntimeError, OSError, KeyError):
        return None
    return player


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--game", help="the command that starts the game, such as ./play.sh, to flood its own server")
    parser.add_argument("server", nargs="*", help="the command that starts a server alone")
    options = parser.parse_args()
    if not options.game and not options.server:
        sys.exit("usage: VANTOR_SIGNING_TEXT=TEXT flood_check.py [--game COMMAND] [COMMAND THAT STARTS THE SERVER...]")
    limit = raise_open_files_limit()
    print(f"open-files limit raised to {limit}")
    scratch = tempfile.mkdtemp(prefix="vantor-flood-")
    try:
        if options.server:
            signing_text = os.environ.get("VANTOR_SIGNING_TEXT") or sys.exit("Set VANTOR_SIGNING_TEXT for the server alone.")
            separate_server(options.server, signing_text, scratch)
        if options.game:
            real_game(shlex.split(options.game), scratch)
    finally:
        shutil.rmtree(scratch, ignore_errors=True)
    print("failures: " + (", ".join(failures) if failures else "none"))
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
