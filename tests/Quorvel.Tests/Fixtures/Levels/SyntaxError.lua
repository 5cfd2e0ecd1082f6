-- A level script whose call on line 3 is never closed; Lua reports it at line 4.
local sequence = cmdFactory:Sequence()
sequence:Add(cmdFactory:WaitSecs(1)
sequence:Execute()
