#!/usr/bin/env bash
# Runs every test: the headless tests of the solution, then the window smoke test on a virtual display.
set -euo pipefail
cd "$(dirname "$0")"

log=$(mktemp)
trap 'rm -f "$log"' EXIT

status=0
dotnet test PillarPark.slnx 2>&1 | tee "$log" || status=$?

smoke=(dotnet run --project tests/Smoke)
if command -v xvfb-run >/dev/null; then
  xvfb-run -a -s "-screen 0 1280x720x24" "${smoke[@]}" 2>&1 | tee -a "$log" || status=$?
elif [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
  "${smoke[@]}" 2>&1 | tee -a "$log" || status=$?
else
  echo "smoke: skipped (install xvfb, or run on a desktop, to open the window)"
fi

# One closing line over every test project and the smoke test.
awk '
  /^(Passed|Failed)! / { for (i = 1; i <= NF; i++) { if ($i == "Failed:") f += $(i + 1); if ($i == "Passed:") p += $(i + 1) } }
  /^smoke: passed/ { p++ }
  /^smoke: failed/ { f++ }
  END { printf "%d passed, %d failed\n", p, f }
' "$log"
exit "$status"
